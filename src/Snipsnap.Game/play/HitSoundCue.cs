using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>A hit-sound object: the clip it plays when spawned at a cut.</summary>
public sealed class HitSoundCue : Component
{
    /// <summary>Name of the sound clip.</summary>
    public string clip = string.Empty;
}
