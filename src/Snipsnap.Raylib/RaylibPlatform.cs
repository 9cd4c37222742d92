using System.Numerics;
using Raylib_cs;
using Snipsnap.Engine;
using Snipsnap.Engine.Audio;
using Snipsnap.Engine.Hosting;
using Snipsnap.Engine.Input;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Snipsnap.Raylib;

/// <summary>
/// The desktop window: a resizable window showing the portrait game view letterboxed (its shape fixed at launch),
/// the mouse as the one finger (in game-view pixels, origin bottom left), Escape as the back key (it never closes the
/// window), F11 for full screen, F12 for a screenshot in the data folder. Each frame the 3D view and the UI are drawn
/// into a picture of the game view's size, which is then shown in the letterbox; screenshots read that picture back.
/// Check <see cref="DisplayCheck.IsAvailable"/> before making one: without a display the native library crashes.
/// </summary>
public sealed class RaylibPlatform : IHostPlatform
{
    private readonly EngineContext _context;
    private readonly WindowSettings _settings;
    private readonly float _aspect;
    private readonly TextureCache _textures;
    private readonly GameFont _font;
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly IconRenderer _icons;
    private RenderTexture2D _target;
    private Rectangle _letterbox;
    private double _lastTime;
    private int _targetFps = -1;
    private bool _mouseDown;
    private bool _screenshotAsked;
    private bool _disposed;

    /// <summary>Opens the window for a context and installs the window's sound device and font metrics in it.</summary>
    public RaylibPlatform(EngineContext context, WindowSettings settings)
    {
        _context = context;
        _settings = settings;
        _aspect = settings.Width / (float)Math.Max(1, settings.Height);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (settings.Hidden)
        {
            flags |= ConfigFlags.HiddenWindow;
        }

        RL.SetConfigFlags(flags);
        RL.InitWindow(settings.Width, settings.Height, settings.Title);
        if (!RL.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened: OpenGL 3.3 is needed (on Debian: libgl1-mesa-dri)");
        }

        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(120, 200);
        Rlgl.DisableBackfaceCulling();
        ApplyFrameRate();

        _textures = new TextureCache(settings.ContentRoot);
        List<string> texts = [.. settings.Texts?.Invoke() ?? []];
        texts.AddRange(GalleryScene.Texts);
        // Bigger windows get a bigger atlas so large text stays sharp.
        int atlas = Math.Clamp((int)(settings.FontAtlasSize * Math.Max(1f, settings.Height / 960f)), settings.FontAtlasSize, 96);
        _font = new GameFont(context.Log, texts, atlas);
        context.Log.Info($"Window {settings.Width}x{settings.Height}, font {_font.FontName} with {_font.GlyphCount} characters");
        _scene = new SceneRenderer(_textures, _font);
        _ui = new UiRenderer(_textures, _font);
        _icons = new IconRenderer(_scene, _textures);
        UiSystem.Of(context).FontMetrics = _font;
        // Without a sound card the headless device keeps the sources' state (playing, paused, time) exactly as in tests.
        RaylibAudioDevice audio = new(context.Log);
        AudioSystem.Of(context).Device = audio.IsAvailable ? audio : new HeadlessAudioDevice();

        // The game's sounds are made in code on first use. Made now, with the window, the first play of each (the
        // music three seconds in: three megabytes of samples) makes nothing in a frame.
        foreach (string name in SynthClips.Names)
        {
            SynthClips.Get(name);
        }

        if (settings.Restore is { } restore)
        {
            Place(restore);
        }

        _windowed = Current();
        UpdateLetterbox(force: true);
        _lastTime = RL.GetTime();
    }

    private WindowPlacement _windowed;

    /// <summary>Where the window stands now: its place and size as a window (kept while full-screen) and the full-screen flag.</summary>
    public WindowPlacement Placement => _windowed with { Fullscreen = RL.IsWindowState(ConfigFlags.BorderlessWindowMode) };

    /// <summary>Whether a window at <paramref name="p"/> lies wholly on one of the screens.</summary>
    public static bool Fits(WindowPlacement p)
    {
        if (p.Width < 120 || p.Height < 200)
        {
            return false;
        }

        for (int i = 0; i < RL.GetMonitorCount(); i++)
        {
            Vector2 at = RL.GetMonitorPosition(i);
            int mw = RL.GetMonitorWidth(i), mh = RL.GetMonitorHeight(i);
            if (p.X >= at.X && p.Y >= at.Y && p.X + p.Width <= at.X + mw && p.Y + p.Height <= at.Y + mh)
            {
                return true;
            }
        }

        return false;
    }

    private void Place(WindowPlacement p)
    {
        if (!Fits(p))
        {
            _context.Log.Info($"The window's last place ({p.Width}x{p.Height} at {p.X},{p.Y}) no longer fits the screen; it opens at the default");
            return;
        }

        RL.SetWindowSize(p.Width, p.Height);
        RL.SetWindowPosition(p.X, p.Y);
        if (p.Fullscreen)
        {
            RL.ToggleBorderlessWindowed();
        }

        _context.Log.Info($"Window back at {p.Width}x{p.Height} at {p.X},{p.Y}{(p.Fullscreen ? ", full-screen" : string.Empty)}");
    }

    private static WindowPlacement Current()
    {
        Vector2 at = RL.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, RL.GetScreenWidth(), RL.GetScreenHeight(), false);
    }

    /// <inheritdoc/>
    public bool CloseRequested => RL.WindowShouldClose();

    /// <summary>The game view inside the window, in window pixels.</summary>
    public Rectangle Letterbox => _letterbox;

    /// <summary>The 3D renderer (draw-call counts for benchmarks).</summary>
    public SceneRenderer Scene => _scene;

    /// <summary>The UI renderer (draw-call counts for benchmarks).</summary>
    public UiRenderer Ui => _ui;

    /// <summary>The font (its glyph count, whether it has Chinese).</summary>
    public GameFont Font => _font;

    /// <summary>Milliseconds the last frame spent submitting the 3D view.</summary>
    public double LastSceneMs { get; private set; }

    /// <summary>Milliseconds the last frame spent laying out and submitting the UI.</summary>
    public double LastUiMs { get; private set; }

    /// <summary>Milliseconds the last frame spent showing the picture (GPU work finishing, swap, frame-rate wait).</summary>
    public double LastPresentMs { get; private set; }

    /// <inheritdoc/>
    public float WaitNextFrame(EngineContext context)
    {
        ApplyFrameRate();
        UpdateLetterbox(force: false);
        double now = RL.GetTime();
        float dt = (float)(now - _lastTime);
        _lastTime = now;
        return dt <= 0f ? 1f / 90f : dt;
    }

    private void ApplyFrameRate()
    {
        int fps = _context.Time.Unpaced ? 0 : _context.Time.TargetFrameRate;
        if (fps != _targetFps)
        {
            _targetFps = fps;
            RL.SetTargetFPS(Math.Max(0, fps));
        }
    }

    private void UpdateLetterbox(bool force)
    {
        int ww = Math.Max(1, RL.GetScreenWidth()), wh = Math.Max(1, RL.GetScreenHeight());
        float w = ww, h = ww / _aspect;
        if (h > wh)
        {
            h = wh;
            w = wh * _aspect;
        }

        Rectangle box = new(MathF.Floor((ww - w) / 2f), MathF.Floor((wh - h) / 2f), MathF.Round(w), MathF.Round(h));
        if (!force && box.Width == _letterbox.Width && box.Height == _letterbox.Height && box.X == _letterbox.X && box.Y == _letterbox.Y)
        {
            return;
        }

        _letterbox = box;
        int tw = Math.Max(1, (int)box.Width), th = Math.Max(1, (int)box.Height);
        if (_target.Id == 0 || _target.Texture.Width != tw || _target.Texture.Height != th)
        {
            if (_target.Id != 0)
            {
                RL.UnloadRenderTexture(_target);
            }

            _target = RL.LoadRenderTexture(tw, th);
            RL.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }

        _context.Screen.Width = tw;
        _context.Screen.Height = th;
    }

    private Vector2 _lastMouse = new(float.NaN, float.NaN);

    /// <inheritdoc/>
    public void Feed(InputState input, double time)
    {
        if (!RL.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            _windowed = Current();
        }

        // Keys come from the queue so a quick tap between two frames is not lost.
        for (KeyboardKey k = (KeyboardKey)RL.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)RL.GetKeyPressed())
        {
            switch (k)
            {
                case KeyboardKey.Escape:
                    input.PressBack();
                    break;
                case KeyboardKey.F11:
                    RL.ToggleBorderlessWindowed();
                    break;
                case KeyboardKey.F12:
                    _screenshotAsked = true;
                    break;
            }
        }

        Vector2 m = RL.GetMousePosition();
        Vector2 p = ToGameView(m);
        bool inside = m.X >= _letterbox.X && m.Y >= _letterbox.Y && m.X < _letterbox.X + _letterbox.Width && m.Y < _letterbox.Y + _letterbox.Height;
        bool down = RL.IsMouseButtonDown(MouseButton.Left);
        if (down && !_mouseDown && inside)
        {
            _mouseDown = true;
            input.Press(p);
        }
        else if (!down && _mouseDown)
        {
            _mouseDown = false;
            input.MoveTo(p);
            input.Release();
        }
        else if (m != _lastMouse)
        {
            // Only real movement is fed, so a script or the autoplayer holding the finger elsewhere is not pulled
            // back to a mouse that sits still.
            input.MoveTo(p);
        }

        _lastMouse = m;
    }

    /// <summary>A window point (pixels, y down) in game-view pixels (origin bottom left, y up), clamped to the view.</summary>
    public Vector2 ToGameView(Vector2 window)
    {
        float sx = _target.Texture.Width / Math.Max(1f, _letterbox.Width);
        float sy = _target.Texture.Height / Math.Max(1f, _letterbox.Height);
        float x = Math.Clamp((window.X - _letterbox.X) * sx, 0f, _target.Texture.Width);
        float y = Math.Clamp((window.Y - _letterbox.Y) * sy, 0f, _target.Texture.Height);
        return new Vector2(x, _target.Texture.Height - y);
    }

    /// <inheritdoc/>
    public void Render(EngineContext context)
    {
        double t0 = RL.GetTime();
        _icons.Process(RenderWorld.Of(context));
        RL.BeginTextureMode(_target);
        _scene.Render(context, _target.Texture.Width, _target.Texture.Height);
        Rlgl.DrawRenderBatchActive();
        RL.EndTextureMode();
        double t1 = RL.GetTime();
        _ui.Render(context, _target);
        double t2 = RL.GetTime();

        RL.BeginDrawing();
        RL.ClearBackground(new Color(12, 12, 16, 255));

        // Render textures are stored upside down: a negative source height turns the picture the right way up.
        // Its alpha is a by-product of blending translucent UI into it (below 1 under every dim), not a wish to show
        // the bars through: the picture is copied as it is, without blending.
        Rectangle src = new(0, 0, _target.Texture.Width, -_target.Texture.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        RL.DrawTexturePro(_target.Texture, src, _letterbox, Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        RL.EndDrawing();
        double t3 = RL.GetTime();
        LastSceneMs = (t1 - t0) * 1000.0;
        LastUiMs = (t2 - t1) * 1000.0;
        LastPresentMs = (t3 - t2) * 1000.0;
        _font.AddMissing();

        if (_screenshotAsked)
        {
            _screenshotAsked = false;
            string path = Path.Combine(_settings.DataDirectory, $"screenshot-{context.Time.FrameCount:D6}.png");
            if (SaveScreenshot(path))
            {
                context.Log.Info($"Screenshot saved to {path}");
            }
        }
    }

    /// <summary>Saves the last drawn frame (the game view, without the letterbox bars) as a PNG at a full path.</summary>
    public unsafe bool SaveScreenshot(string path)
    {
        string full = Path.GetFullPath(path);
        string? dir = Path.GetDirectoryName(full);
        if (dir != null)
        {
            Directory.CreateDirectory(dir);
        }

        Image img = RL.LoadImageFromTexture(_target.Texture);
        RL.ImageFlipVertical(&img);

        // Opaque, as the window shows it (see the present above).
        RL.ImageFormat(&img, PixelFormat.UncompressedR8G8B8);
        bool ok = RL.ExportImage(img, full);
        RL.UnloadImage(img);
        if (!ok)
        {
            _context.Log.Error($"Screenshot could not be written to {full}");
        }

        return ok;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        AudioSystem? audio = _context.GetService<AudioSystem>();
        if (audio != null)
        {
            audio.Device = new HeadlessAudioDevice();
        }

        UiSystem.Of(_context).FontMetrics = EstimatedFontMetrics.Instance;
        _scene.Dispose();
        _ui.Dispose();
        _font.Dispose();
        _textures.Dispose();
        if (_target.Id != 0)
        {
            RL.UnloadRenderTexture(_target);
        }

        RL.CloseWindow();
    }
}
