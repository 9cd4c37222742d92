using Snipsnap.Engine;
using Snipsnap.Engine.Audio;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Play;

/// <summary>
/// A hit-sound object: its source plays when it is spawned, and it goes back to the pool when the clip is over. It
/// watches the time itself instead of booking a timed call, so a cut books nothing new, and a copy taken back early
/// and spawned again is never cut short by its last spawn's return.
/// </summary>
public sealed class HitSoundCue : Component
{
    /// <summary>Name of the sound clip.</summary>
    public string clip = string.Empty;

    private double _due;

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        float length = GetComponent<SoundSource>()?.Clip?.Length ?? 0.2f;
        _due = App.Time.Time + Math.Max(0f, length + 0.05f);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        // Within a microsecond of game time, as a timed call falls due.
        if (App.Time.Time + 1e-6 >= _due)
        {
            Entity.SetActive(false);
        }
    }
}
