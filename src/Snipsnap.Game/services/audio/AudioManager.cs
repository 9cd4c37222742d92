using System.Collections;
using Snipsnap.Engine;
using Snipsnap.Engine.Audio;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Timing;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Services;

/// <summary>
/// The music and effect table by id. The first manager stays for the whole run; a later one removes itself.
/// Only one entry can be ducked at a time; one fade-in and one fade-out may run together.
/// </summary>
public sealed class AudioManager : Component
{
    /// <summary>The registered manager.</summary>
    public static AudioManager? instance
    {
        get => GameSession.Current.Managers.Get<AudioManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>The entries.</summary>
    public AudioFile[] audioFiles = [];

    /// <summary>Game time at which the ducked entry gets its volume back.</summary>
    public float timeToReset;

    /// <summary>A duck waits for its reset.</summary>
    public bool timerIsSet;

    /// <summary>Id of the ducked entry.</summary>
    public int tmpName;

    /// <summary>Volume to give back after the duck.</summary>
    public float tmpVol;

    /// <summary>A duck is in force.</summary>
    public bool isLowered;

    /// <summary>A fade-out runs.</summary>
    public bool fadeOut;

    /// <summary>A fade-in runs.</summary>
    public bool fadeIn;

    /// <summary>Name recorded when the running fade-in began.</summary>
    public string fadeInUsedString = string.Empty;

    /// <summary>Name recorded when the running fade-out began.</summary>
    public string fadeOutUsedString = string.Empty;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        if (instance != null && instance != this && !instance.IsDestroyed)
        {
            Entity.Destroy(Entity);
            return;
        }

        instance = this;
        Entity.Root.KeepAcrossLoads();
        foreach (AudioFile f in audioFiles)
        {
            SoundSource s = Entity.AddComponent<SoundSource>();
            f.source = s;
            s.Clip = f.audioClip;
            s.Volume = f.volume;
            s.Loop = f.isLooping;
            if (f.playOnAwake)
            {
                s.Play();
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Plays the entry unless it is playing already.</summary>
    public static void PlayMusic(int audioId)
    {
        if (Lookup(audioId) is not { source: { } s })
        {
            return;
        }

        if (s.IsPlaying)
        {
            App.Log.Warn($"Requested Audio File {audioId} is already Playing");
            return;
        }

        s.Play();
    }

    /// <summary>Plays the entry's clip once over whatever its source plays.</summary>
    public static void PlaySFX(int audioId)
    {
        if (Lookup(audioId) is { source: { } s, audioClip: { } clip })
        {
            s.PlayOneShot(clip);
        }
    }

    /// <summary>The clip of an entry, for a sound source of its own (a ball's knock), or null.</summary>
    public static SoundClip? ClipOf(int audioId) => Lookup(audioId)?.audioClip;

    /// <summary>Stops the entry.</summary>
    public static void StopMusic(int audioId) => Lookup(audioId)?.source?.Stop();

    /// <summary>Pauses the entry.</summary>
    public static void PauseMusic(int audioId) => Lookup(audioId)?.source?.Pause();

    /// <summary>Resumes the entry.</summary>
    public static void UnPauseMusic(int audioId) => Lookup(audioId)?.source?.UnPause();

    /// <summary>Ducks the entry to a third of its volume for a while; a second duck meanwhile is ignored.</summary>
    public static void LowerVolume(int audioId, float _duration)
    {
        AudioManager? m = instance;
        if (m == null || m.isLowered)
        {
            return;
        }

        if (Lookup(audioId) is not { source: { } s } f)
        {
            return;
        }

        m.tmpName = audioId;
        m.tmpVol = f.volume;
        m.timeToReset = (float)App.Time.Time + _duration;
        m.timerIsSet = true;
        s.Volume /= 3f;
        m.isLowered = true;
    }

    /// <summary>Fades the entry out over the duration and stops it.</summary>
    public static void FadeOut(int audioId, float duration) => instance?.StartRoutine(instance.IFadeOut(audioId, duration));

    /// <summary>Starts the entry silent and raises it to the target volume.</summary>
    public static void FadeIn(int audioId, float targetVolume, float duration) =>
        instance?.StartRoutine(instance.IFadeIn(audioId, targetVolume, duration));

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (timerIsSet && App.Time.Time >= timeToReset)
        {
            AudioFile? f = Find(tmpName);
            if (f?.source != null)
            {
                f.source.Volume = tmpVol;
            }

            isLowered = false;
            timerIsSet = false;
        }
    }

    /// <summary>The fade-in routine: the volume rises at 1 / duration per second, then the flag holds for duration more.</summary>
    public IEnumerator IFadeIn(int audioId, float targetVolume, float duration)
    {
        AudioFile? f = Find(audioId);
        if (f?.source == null)
        {
            App.Log.Error("Sound name" + Name + "not found!");
            yield return null;
            yield break;
        }

        if (fadeIn)
        {
            App.Log.Info("Could not handle two fade ins at once: " + Name + " , " + fadeInUsedString + "! Played the music " + Name);
            StopMusic(audioId);
            PlayMusic(audioId);
            yield break;
        }

        fadeIn = true;
        fadeInUsedString = Name;
        SoundSource s = f.source;
        s.Volume = 0f;
        s.Play();
        while (s.Volume < targetVolume)
        {
            s.Volume += App.Time.DeltaTime / duration;
            yield return null;
        }

        yield return Wait.Seconds(duration);
        fadeIn = false;
    }

    /// <summary>The fade-out routine: linear over the duration, then the source stops and the flag holds for duration more.</summary>
    public IEnumerator IFadeOut(int audioId, float duration)
    {
        AudioFile? f = Find(audioId);
        if (f?.source == null)
        {
            App.Log.Error("Sound name" + Name + "not found!");
            yield return null;
            yield break;
        }

        if (fadeOut)
        {
            App.Log.Info("Could not handle two fade outs at once : " + Name + " , " + fadeOutUsedString + "! Stopped the music " + Name);
            StopMusic(audioId);
            yield break;
        }

        fadeOut = true;
        SoundSource s = f.source;
        float start = s.Volume;
        fadeOutUsedString = Name;
        while (s.Volume > 0f)
        {
            s.Volume = Math.Max(0f, s.Volume - start * App.Time.DeltaTime / duration);
            yield return null;
        }

        s.Stop();
        yield return Wait.Seconds(duration);
        fadeOut = false;
    }

    private AudioFile? Find(int audioId) => Array.Find(audioFiles, f => f.audioID == audioId);

    private static AudioFile? Lookup(int audioId)
    {
        AudioFile? f = instance?.Find(audioId);
        if (f == null)
        {
            App.Log.Error("Sound name" + audioId + "not found!");
        }

        return f;
    }
}
