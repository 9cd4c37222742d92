using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.UI;

/// <summary>Something the UI draws in its object's rectangle; it can take touches.</summary>
public abstract class UiGraphic : Component
{
    /// <summary>The colour (multiplies a picture).</summary>
    public ColorF Color = ColorF.White;

    /// <summary>Touches on it are taken by the UI (and reach buttons above it).</summary>
    public bool RaycastTarget = true;

    /// <summary>The tint a button puts on it now; multiplies <see cref="Color"/> when drawn.</summary>
    public ColorF Tint { get; internal set; } = ColorF.White;

    /// <summary>The object's rectangle, or null when it has none (then nothing is drawn).</summary>
    public UiRect? Rect => Entity.GetComponent<UiRect>();

    /// <summary>The colour drawn: colour, tint and an extra alpha (from canvas groups).</summary>
    public ColorF DrawColor(float alpha) =>
        new(Color.R * Tint.R, Color.G * Tint.G, Color.B * Tint.B, Color.A * Tint.A * alpha);

    /// <summary>Sets the colour's alpha alone (fades).</summary>
    public void SetAlpha(float a) => Color = Color.WithAlpha(a);

    /// <inheritdoc/>
    protected internal override void OnEnabled() => UiSystem.Of(Context);

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original) => Tint = ColorF.White;
}
