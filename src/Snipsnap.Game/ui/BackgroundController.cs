using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The strip behind the publisher's banner: 10 pixels taller than the banner on either side, so no game shows
/// through round the banner's edges, and nothing while there is no banner. Its canvas is one unit a pixel, so the
/// banner's height in pixels is the strip's at every window shape. The first strip of a run stays across scene
/// loads; the strip of every later play scene removes itself.
/// </summary>
public sealed class BackgroundController : Component
{
    /// <summary>The run's strip.</summary>
    public static BackgroundController? Instance
    {
        get => State.Instance;
        private set => State.Instance = value;
    }

    /// <summary>The last banner height received, in pixels (0 at start).</summary>
    public static int backgroundLastHeight
    {
        get => State.LastHeight;
        private set => State.LastHeight = value;
    }

    /// <summary>The strip's picture.</summary>
    public Entity? backgroundImage;

    /// <summary>The strip's rectangle.</summary>
    public UiRect? backgroundRect;

    private static BannerBackgroundState State => GameSession.Current.Part<BannerBackgroundState>();

    /// <summary>Builds a strip on a canvas of its own, just under the platform's overlays.</summary>
    public static Entity Build()
    {
        Entity canvas = new("Banner Background");
        canvas.AddComponent<UiRect>();
        UiCanvas c = canvas.AddComponent<UiCanvas>();
        c.SortingOrder = 29_000;
        c.ConstantPixelSize = true;
        Entity strip = new("Background");
        strip.SetParent(canvas, keepWorld: false);
        UiRect r = strip.AddComponent<UiRect>();
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.UnitX;
        r.SizeDelta = Vector2.Zero;
        UiImage image = strip.AddComponent<UiImage>();
        image.Color = new ColorF(0.93f, 0.92f, 0.97f, 1f);
        image.RaycastTarget = false;
        BackgroundController b = canvas.AddComponent<BackgroundController>();
        b.backgroundImage = strip;
        b.backgroundRect = r;
        return canvas;
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        if (Instance != null && Instance != this)
        {
            Entity.Destroy(Entity);
            return;
        }

        Instance = this;
        Entity.KeepAcrossLoads();
        KSPBanners.OnStatusChangeEvent += ShowBannersBackground;
        // A banner that stood before the first strip did is fitted at once too.
        int height = backgroundLastHeight > 0 ? backgroundLastHeight : KSPBanners.LastHeight;
        if (height > 0)
        {
            ShowBannersBackground(height);
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            KSPBanners.OnStatusChangeEvent -= ShowBannersBackground;
            Instance = null;
        }
    }

    /// <summary>The banner's height changed (0: gone): the strip follows it.</summary>
    public void ShowBannersBackground(int adHeight)
    {
        backgroundLastHeight = adHeight;
        int newHeight = adHeight > 0 ? adHeight + 20 : 0;
        if (backgroundRect != null)
        {
            backgroundRect.SizeDelta = new Vector2(backgroundRect.SizeDelta.X, newHeight);
            backgroundRect.AnchoredPosition = new Vector2(backgroundRect.AnchoredPosition.X, newHeight > 0 ? (newHeight * 0.5f) - 10f : 0f);
        }

        backgroundImage?.SetActive(true);
    }
}
