namespace Snipsnap.Game;

/// <summary>A sound clip named in scene data; the audio layer binds the name to a real or synthesised clip.</summary>
public sealed class SoundClipRef
{
    /// <summary>The clip's name.</summary>
    public string name = string.Empty;

    /// <summary>Length in seconds (0 when unknown).</summary>
    public float length;

    /// <inheritdoc/>
    public override string ToString() => name;
}
