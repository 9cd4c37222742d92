using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>A sound source that plays nothing and keeps its state: the headless backend and the tests' view.</summary>
public sealed class HeadlessSoundSource : Component, IGameSound
{
    private bool _playing;
    private bool _paused;

    /// <inheritdoc/>
    public SoundClipRef? Clip { get; set; }

    /// <inheritdoc/>
    public float Volume { get; set; } = 1f;

    /// <inheritdoc/>
    public float Pitch { get; set; } = 1f;

    /// <inheritdoc/>
    public bool Loop { get; set; }

    /// <inheritdoc/>
    public bool Mute { get; set; }

    /// <inheritdoc/>
    public bool IsPlaying => _playing && !_paused;

    /// <inheritdoc/>
    public bool IsAlive => !IsDestroyed && !Entity.IsDestroying;

    /// <summary>Times the source was started.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Clips played once over the source, in order.</summary>
    public List<SoundClipRef> OneShots { get; } = [];

    /// <inheritdoc/>
    public void Play()
    {
        _playing = true;
        _paused = false;
        PlayCount++;
    }

    /// <inheritdoc/>
    public void Stop()
    {
        _playing = false;
        _paused = false;
    }

    /// <inheritdoc/>
    public void Pause() => _paused = _playing;

    /// <inheritdoc/>
    public void UnPause() => _paused = false;

    /// <inheritdoc/>
    public void PlayOneShot(SoundClipRef clip, float volumeScale = 1f) => OneShots.Add(clip);
}
