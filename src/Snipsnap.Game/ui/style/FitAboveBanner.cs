using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game;

/// <summary>
/// Keeps a centred card inside the part of the view the player can see: below the row of round buttons at the top
/// and above the banner strip. A card that fits there stays where it was built; one that would reach under the
/// banner or the top row moves into the free band, and one taller or wider than the free space shrinks to fit it.
/// </summary>
public sealed class FitAboveBanner : Component
{
    /// <summary>Canvas units kept free at the top: the coin pill and the close button sit in the corners, so the title band may reach between them.</summary>
    public float top = 120f;

    /// <summary>Canvas units the card reaches beyond its rectangle at the top (its title band).</summary>
    public float overhang = 65f;

    /// <summary>Canvas units the card reaches beyond its rectangle on each side (page arrows).</summary>
    public float sideOverhang = 10f;

    /// <summary>Canvas units between the card and what it must not touch.</summary>
    public float gap = 16f;

    private Vector2 _built;
    private float _height;
    private float _width;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        UiRect r = Entity.GetComponent<UiRect>()!;
        _built = r.AnchoredPosition;
        _height = r.SizeDelta.Y;
        _width = r.SizeDelta.X;
    }

    /// <inheritdoc/>
    protected override void OnEnabled() => Fit();

    /// <inheritdoc/>
    protected override void OnLateUpdate() => Fit();

    private void Fit()
    {
        UiRect? r = Entity.GetComponent<UiRect>();
        UiCanvas? canvas = Entity.GetComponentInParent<UiCanvas>()?.RootCanvas;
        if (r == null || canvas == null || canvas.ScaleFactor <= 0f)
        {
            return;
        }

        float view = App.Screen.Height / canvas.ScaleFactor;
        float wide = App.Screen.Width / canvas.ScaleFactor;
        float low = (KSPBanners.LastHeight / canvas.ScaleFactor) + gap;
        float high = view - top - gap;
        float need = _height + overhang;
        float scale = Math.Clamp(MathF.Min((high - low) / need, wide / (_width + (2f * sideOverhang))), 0.3f, 1f);
        float bottom = (view * 0.5f) + _built.Y - (_height * 0.5f);
        float y = _built.Y;
        if (scale < 1f || bottom < low || bottom + need > high)
        {
            // The middle of the free band, measured from the centre of the view; the title band counts as card.
            y = ((low + high) * 0.5f) - (view * 0.5f) - (overhang * scale * 0.5f);
        }

        Entity.LocalScale = new Vector3(scale, scale, 1f);
        r.AnchoredPosition = _built with { Y = y };
    }
}
