using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.NativeSide;

/// <summary>
/// Draws the desktop overlays on a canvas above every game canvas and turns clicks on their controls into the
/// model's closes. All state lives in <see cref="DesktopOverlayModel"/>; this only mirrors it after each update.
/// </summary>
public sealed class DesktopOverlayView : Component
{
    /// <summary>Drawing order of the overlay canvas: above the game's.</summary>
    public const int SortingOrderOnTop = 30000;

    private DesktopOverlayModel? _model;
    private NativeAdBox? _shownNative;
    private object? _shownPanel;
    private InterstitialOverlay? _shownInterstitial;
    private (VideoOverlay?, int, bool) _shownVideo;
    private UiRect _banner = null!;
    private UiRect _native = null!;
    private UiText _nativeText = null!;
    private UiRect _toast = null!;
    private UiText _toastText = null!;
    private Entity _panel = null!;
    private UiText _panelText = null!;
    private Entity _interstitial = null!;
    private UiText _interstitialText = null!;
    private Entity _video = null!;
    private UiText _videoText = null!;

    /// <summary>The video close control (tests and scripted runs press it).</summary>
    public UiButton VideoClose { get; private set; } = null!;

    /// <summary>The interstitial close control.</summary>
    public UiButton InterstitialClose { get; private set; } = null!;

    /// <summary>The information panel's close control (the whole panel).</summary>
    public UiButton PanelClose { get; private set; } = null!;

    /// <summary>Builds the view of a model on a kept canvas of its own.</summary>
    public static DesktopOverlayView Create(DesktopOverlayModel model)
    {
        Entity root = new("DesktopOverlays");
        // Keeps the overlays through scene loads, since the activity installs this view once and
        // holds on to it.
        root.KeepAcrossLoads();
        root.AddComponent<UiRect>();
        root.AddComponent<UiCanvas>().SortingOrder = SortingOrderOnTop;
        DesktopOverlayView v = root.AddComponent<DesktopOverlayView>();
        v._model = model;
        // Must follow the model assignment, because the close controls bind to the model's
        // methods, and precede Refresh, which touches the widgets.
        v.Build();
        v.Refresh();
        return v;
    }

    private void Build()
    {
        DesktopOverlayModel m = _model!;
        // Anchored across the full width of the bottom edge; the height of 100 is a placeholder
        // that Refresh replaces.
        _banner = OverlayWidgets.Rect(Entity, "Banner", Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, 100));
        OverlayWidgets.Box(_banner, new ColorF(0.95f, 0.8f, 0.2f));
        OverlayWidgets.Label(_banner.Entity, "Text", 40f, new ColorF(0.2f, 0.15f, 0f)).Text = "TEST BANNER";

        _native = OverlayWidgets.Rect(Entity, "NativeAd", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100));
        // Not a raycast target, so the box does not take clicks meant for the game; the toast is
        // set up the same way.
        OverlayWidgets.Box(_native, new ColorF(0.3f, 0.6f, 0.9f, 0.9f), 12f).RaycastTarget = false;
        _nativeText = OverlayWidgets.Label(_native.Entity, "Text", 40f, ColorF.White);

        _toast = OverlayWidgets.Rect(Entity, "Toast", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 320), new Vector2(900, 130));
        OverlayWidgets.Box(_toast, new ColorF(0.1f, 0.1f, 0.1f, 0.85f), 40f).RaycastTarget = false;
        _toastText = OverlayWidgets.Label(_toast.Entity, "Text", 44f, ColorF.White);

        _panel = OverlayWidgets.Fill(Entity, "Panel").Entity;
        OverlayWidgets.Box(_panel.GetComponent<UiRect>()!, new ColorF(0f, 0f, 0f, 0.6f));
        // The whole dimmed area is the button. The card on it gives up raycasts so that a click on
        // the card closes the panel too.
        PanelClose = _panel.AddComponent<UiButton>();
        PanelClose.OnClick.AddListener(m.ClosePanel);
        UiRect card = OverlayWidgets.Rect(_panel, "Card", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(920, 900));
        OverlayWidgets.Box(card, new ColorF(0.97f, 0.97f, 0.95f), 40f).RaycastTarget = false;
        _panelText = OverlayWidgets.Label(card.Entity, "Text", 46f, new ColorF(0.15f, 0.15f, 0.2f));

        _interstitial = OverlayWidgets.Fill(Entity, "Interstitial").Entity;
        OverlayWidgets.Box(_interstitial.GetComponent<UiRect>()!, new ColorF(0.12f, 0.2f, 0.35f, 0.97f));
        _interstitialText = OverlayWidgets.Label(_interstitial, "Text", 64f, ColorF.White);
        // Shares CloseTop with the video's control. CloseTop prefers a video, but this control
        // shows only when there is none, so a click here closes the interstitial.
        InterstitialClose = OverlayWidgets.CloseButton(_interstitial, m.CloseTop);

        _video = OverlayWidgets.Fill(Entity, "Video").Entity;
        OverlayWidgets.Box(_video.GetComponent<UiRect>()!, new ColorF(0.05f, 0.05f, 0.08f, 0.97f));
        _videoText = OverlayWidgets.Label(_video, "Text", 72f, ColorF.White);
        VideoClose = OverlayWidgets.CloseButton(_video, m.CloseTop);
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate() => Refresh();

    /// <summary>Mirrors the model: which overlays show and their texts and places.</summary>
    public void Refresh()
    {
        DesktopOverlayModel m = _model!;
        float f = Entity.GetComponent<UiCanvas>()!.ScaleFactor;

        _banner.Entity.SetActive(m.BannerHeight > 0);
        _banner.SizeDelta = new Vector2(0, m.BannerHeight / f);

        _native.Entity.SetActive(m.NativeAd != null);
        if (m.NativeAd is { } n)
        {
            _native.AnchoredPosition = new Vector2(n.X / f, (App.Screen.Height - n.Y - n.Height) / f);
            _native.SizeDelta = new Vector2(n.Width / f, n.Height / f);
            // Each opening brings a new box; its label is made again only for another placement.
            if (!ReferenceEquals(n, _shownNative))
            {
                if (_shownNative?.Placement != n.Placement)
                {
                    _nativeText.Text = n.Label;
                }

                _shownNative = n;
            }
        }

        _toast.Entity.SetActive(m.Toast != null);
        _toastText.Text = m.Toast?.Text ?? string.Empty;

        _panel.SetActive(m.Panel != null);
        if (!ReferenceEquals(m.Panel, _shownPanel))
        {
            _shownPanel = m.Panel;
            _panelText.Text = m.Panel == null ? string.Empty : m.Panel.Title + "\n\n" + m.Panel.Body + "\n\n(click to close)";
        }

        _interstitial.SetActive(m.Video == null && m.Interstitial != null);
        if (!ReferenceEquals(m.Interstitial, _shownInterstitial))
        {
            _shownInterstitial = m.Interstitial;
            _interstitialText.Text = m.Interstitial?.Label ?? string.Empty;
        }

        _video.SetActive(m.Video != null);

        // The video's label changes once a second; it is made again only then, not every frame.
        (VideoOverlay?, int, bool) video = (m.Video, m.Video?.SecondsLeft ?? 0, m.Video?.Finished ?? false);
        if (video != _shownVideo)
        {
            _shownVideo = video;
            _videoText.Text = m.Video?.Label ?? string.Empty;
        }
    }
}
