using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;
using Snipsnap.Game.Play;

namespace Snipsnap.Game.Ui;

/// <summary>
/// Shows a new player the stroke that cuts: on the first level that brings a band kind (horizontal, vertical,
/// diagonal, balloon) a fingertip with a trail draws, again and again, the stroke across a band of that kind, with
/// a line that says it. The first cut of the level puts it away for good for the kinds it showed.
/// </summary>
public sealed class StrokeHint : Component
{
    /// <summary>The band kinds in the order their hints come.</summary>
    public static readonly string[] Kinds = ["Horizontal", "Vertical", "Diagonal", "Balloon"];

    /// <summary>The line under the stroke for each kind (keys of the localisation table).</summary>
    public static readonly string[] Keys = ["Hint stroke Horizontal", "Hint stroke Vertical", "Hint stroke Diagonal", "Hint stroke Balloon"];

    // The preference keys of the kinds (SeenKey), made once: each level reads them as it starts.
    private static readonly string[] SeenKeys = [.. Kinds.Select(SeenKey)];

    /// <summary>Seconds one stroke takes, then the pause before the next.</summary>
    public const float StrokeSeconds = 0.9f, PauseSeconds = 0.5f;

    /// <summary>Half the length of the drawn stroke, screen pixels per 960 of view height.</summary>
    public const float HalfStroke = 150f;

    private const int TrailDots = 6;
    private const float LineGap = 80f;
    private const int GuideDots = 9;

    private readonly bool[] _show = new bool[4];
    private readonly UiImage[] _trail = new UiImage[TrailDots];
    private readonly UiImage[] _guide = new UiImage[GuideDots];
    private Entity? _root;
    private UiImage? _tip;
    private UiImage? _ring;
    private UiText? _line;
    private LocalizedText? _lineKey;
    private bool _decided;
    private int _current = -1;
    private float _clock;

    /// <summary>True while the hint is on screen.</summary>
    public bool Showing => _root is { ActiveSelf: true };

    /// <summary>The preference that remembers a kind's hint was shown and followed.</summary>
    public static string SeenKey(string kind) => "strokeHint" + kind;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        _root = UiKit.Canvas("Stroke Hint", 11);
        _root.SetParent(Entity, keepWorld: false);
        Entity screen = UiKit.Screen(_root, "Screen", true);

        // A dotted line shows the whole stroke; the fingertip and its trail draw it.
        for (int i = 0; i < GuideDots; i++)
        {
            _guide[i] = UiKit.Icon(screen, "Guide " + i, UiIcons.Dot, UiKit.Centre, Vector2.Zero, 26f);
        }

        for (int i = 0; i < TrailDots; i++)
        {
            _trail[i] = UiKit.Icon(screen, "Trail " + i, UiIcons.Dot, UiKit.Centre, Vector2.Zero, 70f - (i * 8f));
        }

        _ring = UiKit.Icon(screen, "Fingertip Ring", UiIcons.Dot, UiKit.Centre, Vector2.Zero, 150f);
        _ring.Color = UiPalette.Ink with { A = 0.55f };
        _tip = UiKit.Icon(screen, "Fingertip", UiIcons.Dot, UiKit.Centre, Vector2.Zero, 118f);
        _line = UiKit.Label(screen, "Line", UiKit.Bottom, new Vector2(0f, 300f), new Vector2(940f, 90f), 58f, ColorF.White, Keys[0], outline: true);
        _lineKey = _line.Entity.GetComponent<LocalizedText>();
        _root.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        BandManger? bm = BandManger.instance;
        InputManager? im = InputManager.instance;
        if (bm == null || im == null || _root == null)
        {
            return;
        }

        if (!_decided)
        {
            Decide(bm);
        }

        bool inPlay = GameManager.Instance?.CURRENTGAMEPLAYSTATE == GamePlayState.Game && !im.inputDisable && !PlayHooks.isShowPopup_weaponTry;
        if (_current < 0 || !inPlay)
        {
            _root.SetActive(false);
            return;
        }

        if (AnyCut(bm))
        {
            Done();
            return;
        }

        _clock += App.Time.DeltaTime;
        if (_clock >= StrokeSeconds + PauseSeconds)
        {
            _clock = 0f;
            _current = Next(_current);
        }

        Draw(bm);
    }

    private void Decide(BandManger bm)
    {
        _decided = true;
        for (int k = 0; k < Kinds.Length; k++)
        {
            _show[k] = Group(bm, k).Length > 0 && App.Prefs.GetInt(SeenKeys[k]) == 0;
        }

        _current = Next(-1);
    }

    private int Next(int after)
    {
        for (int step = 1; step <= Kinds.Length; step++)
        {
            int k = (after + step + Kinds.Length) % Kinds.Length;
            if (_show[k])
            {
                return k;
            }
        }

        return -1;
    }

    private static Entity[] Group(BandManger bm, int kind) => kind switch
    {
        0 => bm.hBands,
        1 => bm.vBands,
        2 => bm.dBands,
        _ => bm.balloons,
    };

    private bool AnyCut(BandManger bm)
    {
        for (int k = 0; k < Kinds.Length; k++)
        {
            foreach (Entity band in Group(bm, k))
            {
                if (!band.ActiveSelf)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private void Done()
    {
        for (int k = 0; k < Kinds.Length; k++)
        {
            if (_show[k])
            {
                App.Prefs.SetInt(SeenKeys[k], 1);
            }
        }

        _current = -1;
        _root!.SetActive(false);
        if (App.Trace.Enabled)
        {
            CoreLinks.Trace("strokeHint", ("shown", false));
        }
    }

    private void Draw(BandManger bm)
    {
        Entity? band = FirstStanding(Group(bm, _current));
        if (band == null)
        {
            _current = Next(_current);
            return;
        }

        if (!_root!.ActiveSelf)
        {
            _root.SetActive(true);
            if (App.Trace.Enabled)
            {
                CoreLinks.Trace("strokeHint", ("shown", true), ("kind", Kinds[_current]));
            }
        }

        if (_lineKey != null && _lineKey.key != Keys[_current])
        {
            _lineKey.key = Keys[_current];
            _lineKey.Apply();
        }

        (Vector2 from, Vector2 to) = Stroke(band, _current);
        float t = Math.Clamp(_clock / StrokeSeconds, 0f, 1f);
        float eased = t * t * (3f - (2f * t));
        float fade = _clock > StrokeSeconds ? 1f - ((_clock - StrokeSeconds) / PauseSeconds) : MathF.Min(1f, t * 6f);
        Place(_tip!, Vector2.Lerp(from, to, eased), fade * 0.95f);
        Place(_ring!, Vector2.Lerp(from, to, eased), fade * 0.45f);
        // The line stands under the stroke, clear of it, in every window shape.
        float below = MathF.Min(from.Y, to.Y) - (LineGap * App.Screen.Height / 960f);
        _line!.Entity.Position = new Vector3(App.Screen.Width / 2f, MathF.Max(below, App.Screen.Height * 0.06f), 0f);
        for (int i = 0; i < GuideDots; i++)
        {
            Place(_guide[i], Vector2.Lerp(from, to, i / (float)(GuideDots - 1)), 0.35f * MathF.Max(fade, 0.4f));
        }

        for (int i = 0; i < TrailDots; i++)
        {
            float back = MathF.Max(0f, eased - ((i + 1) * 0.07f));
            Place(_trail[i], Vector2.Lerp(from, to, back), fade * 0.5f * (1f - (i / (float)TrailDots)) * (eased > (i + 1) * 0.07f ? 1f : 0f));
        }
    }

    private static Entity? FirstStanding(Entity[] group)
    {
        foreach (Entity e in group)
        {
            if (e.ActiveInHierarchy)
            {
                return e;
            }
        }

        return null;
    }

    /// <summary>
    /// The stroke on screen for a band: across its long side through its middle (straight up and down for a
    /// horizontal band, sideways for a vertical one), and sideways through a balloon.
    /// </summary>
    public static (Vector2 From, Vector2 To) Stroke(Entity band, int kind)
    {
        Vector3 middle = band.GetComponent<BoxCollider>() is { } box ? band.TransformPoint(box.Center) : band.Position;
        Vector3 s = ScreenMath.WorldToScreen(middle);
        Vector2 centre = new(s.X, s.Y);
        Vector2 across;
        if (kind == 3)
        {
            across = Vector2.UnitX;
        }
        else
        {
            // The band's long side is its local z; the stroke crosses it at a right angle on screen.
            Vector3 e = ScreenMath.WorldToScreen(middle + band.TransformDirection(Vector3.UnitZ));
            Vector2 along = new Vector2(e.X, e.Y) - centre;
            across = along.LengthSquared() < 1e-6f ? Vector2.UnitY : Vector2.Normalize(new Vector2(-along.Y, along.X));
            if (across.Y < 0f || (MathF.Abs(across.Y) < 1e-3f && across.X < 0f))
            {
                across = -across;
            }
        }

        float half = HalfStroke * App.Screen.Height / 960f;
        return (centre + (across * half), centre - (across * half));
    }

    private static void Place(UiImage image, Vector2 screen, float alpha)
    {
        image.Entity.Position = new Vector3(screen, 0f);
        image.Color = image.Color with { A = Math.Clamp(alpha, 0f, 1f) };
    }
}
