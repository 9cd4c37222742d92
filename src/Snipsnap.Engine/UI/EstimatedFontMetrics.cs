namespace Snipsnap.Engine.UI;

/// <summary>Font widths without a font: Chinese and other wide characters one em, Latin letters a little over half.</summary>
public sealed class EstimatedFontMetrics : IFontMetrics
{
    /// <summary>The shared instance.</summary>
    public static EstimatedFontMetrics Instance { get; } = new();

    /// <inheritdoc/>
    public float Advance(int codepoint, float fontSize) => fontSize * (TextLayout.IsWide(codepoint) ? 1f : codepoint == ' ' ? 0.28f : 0.56f);

    /// <inheritdoc/>
    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
