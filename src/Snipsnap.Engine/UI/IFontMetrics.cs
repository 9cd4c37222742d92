namespace Snipsnap.Engine.UI;

/// <summary>How wide letters are, for laying text out. The window backend measures its real font; headless runs estimate.</summary>
public interface IFontMetrics
{
    /// <summary>The advance of one character at a font size (same units as the size).</summary>
    float Advance(int codepoint, float fontSize);

    /// <summary>The distance between baselines at a font size.</summary>
    float LineHeight(float fontSize);

    /// <summary>Changes when the widths change (the window's font gained characters), so cached layouts are redone.</summary>
    int Version => 0;
}
