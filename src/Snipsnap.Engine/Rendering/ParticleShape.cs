namespace Snipsnap.Engine.Rendering;

/// <summary>How particles are drawn.</summary>
public enum ParticleShape
{
    /// <summary>A soft round dot facing the camera.</summary>
    Dot,

    /// <summary>A flat square facing the camera, turned by the particle's rotation (confetti).</summary>
    Square,

    /// <summary>A small cube (debris, chips).</summary>
    Cube,
}
