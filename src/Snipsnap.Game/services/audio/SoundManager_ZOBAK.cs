using Snipsnap.Engine;
using Snipsnap.Engine.Audio;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Services;

/// <summary>The named sound table: background music "BGM" 3 s after start and the lottery's wheel and prize sounds.</summary>
public sealed class SoundManager_ZOBAK : Component
{
    /// <summary>The registered manager.</summary>
    public static SoundManager_ZOBAK? _soundManager
    {
        get => GameSession.Current.Managers.Get<SoundManager_ZOBAK>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>The named sounds; "BGM", "ChouJiangZhuanPan" and "ZhongJiang" among them.</summary>
    public Sound_ZOBAK[] sounds_ZOBAK = [];

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        if (_soundManager != null && _soundManager != this && !_soundManager.IsDestroyed)
        {
            Entity.Destroy(Entity);
            return;
        }

        _soundManager = this;
        Entity.Root.KeepAcrossLoads();
        foreach (Sound_ZOBAK s in sounds_ZOBAK)
        {
            SoundSource src = Entity.AddComponent<SoundSource>();
            s.source = src;
            src.Clip = s.clip;
            src.Volume = s.volume;
            src.Pitch = s.pitch;
            src.Loop = s.loop;
        }
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (_soundManager == this)
        {
            CallAfter(3f, PlayBGM);
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (_soundManager == this)
        {
            _soundManager = null;
        }
    }

    /// <summary>Starts the background music.</summary>
    public void PlayBGM() => play("BGM");

    /// <summary>Plays the first sound of that name; a missing name is logged.</summary>
    public void play(string name) => Named(name)?.source?.Play();

    /// <summary>Stops the first sound of that name; a missing name is logged.</summary>
    public void stop(string name) => Named(name)?.source?.Stop();

    /// <summary>Stops the background music whatever the argument.</summary>
    public void stopBGM(string name) => stop("BGM");

    /// <summary>Button sound hook; plays nothing.</summary>
    public static void PlayBtn()
    {
    }

    private Sound_ZOBAK? Named(string name)
    {
        // A loop rather than a search with a capturing lambda: playing a sound by name makes nothing new.
        foreach (Sound_ZOBAK s in sounds_ZOBAK)
        {
            if (s != null && s.name == name)
            {
                return s;
            }
        }

        App.Log.Warn("Sound " + name + " not found!");
        return null;
    }
}
