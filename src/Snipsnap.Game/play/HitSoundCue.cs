using Snipsnap.Engine.Audio;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Play;

/// <summary>A hit-sound object: its source plays when it is spawned, and it goes back to the pool when the clip is over.</summary>
public sealed class HitSoundCue : Component
{
    /// <summary>Name of the sound clip.</summary>
    public string clip = string.Empty;

    // Made with the copy (as the level loads): the pool spawns the same copy for many cuts.
    private readonly Action _return;

    /// <summary>Makes the cue with its return call.</summary>
    public HitSoundCue() => _return = Return;

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        float length = GetComponent<SoundSource>()?.Clip?.Length ?? 0.2f;
        CallAfter(length + 0.05f, _return);
    }

    private void Return() => Entity.SetActive(false);
}
