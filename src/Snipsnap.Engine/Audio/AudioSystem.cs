namespace Snipsnap.Engine.Audio;

/// <summary>
/// The sound of one context: the device, the listener volume (the master switch of the settings) and the running
/// sources. After the late updates it moves the device on and passes every source's volume, pitch and mute to its
/// voices. With no device set it uses a headless one; the window backend sets its own before the first scene.
/// </summary>
public sealed class AudioSystem : IFrameSystem, IDisposable
{
    private readonly EngineContext _context;
    private IAudioDevice _device = new HeadlessAudioDevice();
    private float _listenerVolume = 1f;

    private AudioSystem(EngineContext context) => _context = context;

    /// <summary>Running sources.</summary>
    public List<SoundSource> Sources { get; } = [];

    /// <summary>The device; replacing it stops every voice of the old one.</summary>
    public IAudioDevice Device
    {
        get => _device;
        set
        {
            foreach (SoundSource s in Sources)
            {
                s.ForgetVoices();
            }

            _device.Dispose();
            _device = value;
        }
    }

    /// <summary>Master volume, 0..1, applied to every source.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set => _listenerVolume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>The audio of a context, made (and hooked into its frame) on first use.</summary>
    public static AudioSystem Of(EngineContext context)
    {
        AudioSystem? a = context.GetService<AudioSystem>();
        if (a == null)
        {
            a = new AudioSystem(context);
            context.SetService(a);
            context.AddFrameSystem(a);
        }

        return a;
    }

    /// <inheritdoc/>
    public void LateFrame()
    {
        _device.Update(_context.Time.UnscaledDeltaTime);
        foreach (SoundSource s in Sources)
        {
            s.PushToDevice(_device, _listenerVolume);
        }
    }

    /// <inheritdoc/>
    public void Dispose() => _device.Dispose();
}
