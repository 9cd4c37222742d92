using System.Text;

namespace Snipsnap.Engine.UI;

/// <summary>
/// Text broken into lines for a box: at line feeds, and when wrapping, at spaces between Latin words and between any
/// two Chinese characters; a word longer than the box breaks where it must. Best fit shrinks the size until it fits.
/// </summary>
public sealed class TextLayout
{
    /// <summary>The lines, top first.</summary>
    public List<TextLine> Lines { get; } = [];

    /// <summary>The font size used (smaller than asked for when best fit shrank it).</summary>
    public float FontSize { get; private set; }

    /// <summary>Distance between baselines.</summary>
    public float LineHeight { get; private set; }

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Height of all lines.</summary>
    public float Height => Lines.Count * LineHeight;

    /// <summary>True for characters as wide as they are tall (Chinese, Japanese, Korean, full-width forms).</summary>
    public static bool IsWide(int c) =>
        (c >= 0x1100 && c <= 0x115F) || (c >= 0x2E80 && c <= 0xA4CF) || (c >= 0xAC00 && c <= 0xD7A3) ||
        (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFE30 && c <= 0xFE4F) || (c >= 0xFF00 && c <= 0xFF60) || (c >= 0xFFE0 && c <= 0xFFE6) ||
        (c >= 0x20000 && c <= 0x3FFFD);

    /// <summary>Lays text out in a box; with <paramref name="bestFit"/> the size drops (not below <paramref name="minSize"/>) until it fits.</summary>
    public static TextLayout Build(string text, float fontSize, float boxWidth, float boxHeight, bool wrap, bool bestFit, float minSize, float lineSpacing, IFontMetrics metrics) =>
        Build(text, fontSize, boxWidth, boxHeight, wrap, bestFit, minSize, lineSpacing, metrics, new TextLayout());

    /// <summary>Lays text out as <see cref="Build(string, float, float, float, bool, bool, float, float, IFontMetrics)"/> does, into a layout made earlier (its lines are replaced).</summary>
    public static TextLayout Build(string text, float fontSize, float boxWidth, float boxHeight, bool wrap, bool bestFit, float minSize, float lineSpacing, IFontMetrics metrics, TextLayout into) =>
        Build(text.AsSpan(), fontSize, boxWidth, boxHeight, wrap, bestFit, minSize, lineSpacing, metrics, into);

    /// <summary>Lays characters out as <see cref="Build(string, float, float, float, bool, bool, float, float, IFontMetrics)"/> does (a label's number without its string).</summary>
    public static TextLayout Build(ReadOnlySpan<char> text, float fontSize, float boxWidth, float boxHeight, bool wrap, bool bestFit, float minSize, float lineSpacing, IFontMetrics metrics) =>
        Build(text, fontSize, boxWidth, boxHeight, wrap, bestFit, minSize, lineSpacing, metrics, new TextLayout());

    /// <summary>Lays characters out into a layout made earlier (its lines are replaced).</summary>
    public static TextLayout Build(ReadOnlySpan<char> text, float fontSize, float boxWidth, float boxHeight, bool wrap, bool bestFit, float minSize, float lineSpacing, IFontMetrics metrics, TextLayout into)
    {
        TextLayout layout = into;
        layout.Run(text, fontSize, boxWidth, wrap, lineSpacing, metrics);
        if (!bestFit || layout.Fits(boxWidth, boxHeight, wrap))
        {
            return layout;
        }

        // Largest whole size that fits, by halving the range.
        int lo = (int)MathF.Max(1f, MathF.Floor(minSize)), hi = (int)MathF.Floor(fontSize);
        int best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            layout.Run(text, mid, boxWidth, wrap, lineSpacing, metrics);
            if (layout.Fits(boxWidth, boxHeight, wrap))
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        layout.Run(text, best, boxWidth, wrap, lineSpacing, metrics);
        return layout;
    }

    private bool Fits(float w, float h, bool wrap) => Height <= h + 0.5f && (wrap ? Width <= w + 0.5f : Width <= w + 0.5f);

    private void Run(ReadOnlySpan<char> text, float size, float boxWidth, bool wrap, float spacing, IFontMetrics m)
    {
        Lines.Clear();
        FontSize = size;
        LineHeight = m.LineHeight(size) * spacing;
        Width = 0f;
        int lineStart = 0;
        float lineWidth = 0f;
        int breakAt = -1;
        float widthAtBreak = 0f;
        int i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text[i..], out Rune r, out int len);
            int c = r.Value;
            if (c == '\n')
            {
                Add(lineStart, i - lineStart, lineWidth);
                i += len;
                lineStart = i;
                lineWidth = 0f;
                breakAt = -1;
                continue;
            }

            float adv = m.Advance(c, size);
            if (wrap && lineWidth + adv > boxWidth && i > lineStart && c != ' ')
            {
                if (IsWide(c) || IsWide(PreviousRune(text, i)))
                {
                    // Chinese may break right here.
                    breakAt = i;
                    widthAtBreak = lineWidth;
                }

                if (breakAt > lineStart)
                {
                    Add(lineStart, breakAt - lineStart, widthAtBreak);
                    lineStart = breakAt;
                    while (lineStart < text.Length && text[lineStart] == ' ')
                    {
                        lineStart++;
                    }

                    lineWidth = Measure(text, lineStart, i, size, m);
                }
                else
                {
                    Add(lineStart, i - lineStart, lineWidth);
                    lineStart = i;
                    lineWidth = 0f;
                }

                breakAt = -1;
            }

            if (c == ' ')
            {
                breakAt = i;
                widthAtBreak = lineWidth;
            }
            else if (IsWide(c))
            {
                // A break may come before a wide character and after it.
                if (i > lineStart)
                {
                    breakAt = i;
                    widthAtBreak = lineWidth;
                }
            }
            else if (i > lineStart && IsWide(PreviousRune(text, i)))
            {
                breakAt = i;
                widthAtBreak = lineWidth;
            }

            lineWidth += adv;
            i += len;
        }

        Add(lineStart, text.Length - lineStart, lineWidth);
    }

    private static int PreviousRune(ReadOnlySpan<char> text, int i) =>
        Rune.DecodeLastFromUtf16(text[..i], out Rune r, out _) == System.Buffers.OperationStatus.Done ? r.Value : 0;

    private static float Measure(ReadOnlySpan<char> text, int from, int to, float size, IFontMetrics m)
    {
        float w = 0f;
        int i = from;
        while (i < to)
        {
            Rune.DecodeFromUtf16(text[i..], out Rune r, out int len);
            w += m.Advance(r.Value, size);
            i += len;
        }

        return w;
    }

    private void Add(int start, int length, float width)
    {
        // Trailing spaces do not count towards the width used for alignment.
        Lines.Add(new TextLine(start, length, width));
        Width = MathF.Max(Width, width);
    }
}
