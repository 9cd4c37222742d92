using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.MiniGames;

namespace Snipsnap.Game.Ui;

/// <summary>
/// A bomb level's line that names a wire colour, the colour word drawn in that colour ("CUT THE BLUE WIRES"). The
/// line's own text is the English colour word; its child 0 holds the rest of the English line and its child 1 the
/// line in the player's language, for languages other than English, where the bomb level switches the English
/// text off. A line's text is a key of the localisation table with the colour word in braces.
/// </summary>
public static class WireLine
{
    /// <summary>The key of the HUD's line for a wire colour.</summary>
    public static string HudKey(BombDiffuseManager.WireColor c) => $"Cut the {{{c.ToString().ToUpperInvariant()}}} wires";

    /// <summary>The key of the failure screen's line for a wire colour.</summary>
    public static string FailKey(BombDiffuseManager.WireColor c) => $"BOOM! Only the {{{c.ToString().ToUpperInvariant()}}} wires";

    /// <summary>
    /// Builds the line for a wire colour under <paramref name="parent"/> (hidden), centred in it and at most
    /// <paramref name="maxWidth"/> wide; <paramref name="byLanguage"/> shows child 0 or 1 by the current language
    /// (else child 0, and the bomb level switches them).
    /// </summary>
    public static Entity Build(Entity parent, BombDiffuseManager.WireColor c, string key, float fontSize, float maxWidth, bool byLanguage)
    {
        ColorF colour = WireColors.Drawn[(int)c];
        (string Text, bool Coloured)[] english = Pieces(Upper(App.Localization.Table(BombDiffuseManager.English).GetValueOrDefault(key, key)));
        (string Text, bool Coloured)[] other = Pieces(Upper(App.Localization.Get(key)));

        // The line's own text is the English colour word, at its place in the English line.
        Entity line = UiKit.Rect(parent, c.ToString(), UiKit.Centre, Vector2.Zero, new Vector2(maxWidth, fontSize * 1.6f));
        float[] englishX = Layout(english, fontSize, maxWidth, out float englishSize);
        int word = Array.FindIndex(english, static p => p.Coloured);
        float wordX = word >= 0 ? englishX[word] : 0f;
        line.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(wordX, 0f);
        UiText own = Style(line.AddComponent<UiText>(), word >= 0 ? english[word].Text : string.Empty, englishSize, colour);
        own.Wrap = false;

        Entity en = UiKit.Rect(line, "English", UiKit.Centre, new Vector2(-wordX, 0f), new Vector2(maxWidth, fontSize * 1.6f));
        Row(en, english, englishX, englishSize, colour, skip: word);
        Entity ot = UiKit.Rect(line, "Other Language", UiKit.Centre, new Vector2(-wordX, 0f), new Vector2(maxWidth, fontSize * 1.6f));
        float[] otherX = Layout(other, fontSize, maxWidth, out float otherSize);
        Row(ot, other, otherX, otherSize, colour, skip: -1);
        bool isEnglish = App.Localization.CurrentLanguage == BombDiffuseManager.English;
        en.SetActive(!byLanguage || isEnglish);
        ot.SetActive(byLanguage && !isEnglish);
        line.SetActive(false);
        return line;
    }

    // "Cut the {BLUE} wires" → ("CUT THE", plain), ("BLUE", coloured), ("WIRES", plain).
    private static (string Text, bool Coloured)[] Pieces(string text)
    {
        List<(string, bool)> list = [];
        int open = text.IndexOf('{', StringComparison.Ordinal), close = text.IndexOf('}', StringComparison.Ordinal);
        if (open < 0 || close < open)
        {
            return [(text.Trim(), false)];
        }

        Add(list, text[..open], false);
        Add(list, text[(open + 1)..close], true);
        Add(list, text[(close + 1)..], false);
        return [.. list];
    }

    private static void Add(List<(string, bool)> list, string s, bool coloured)
    {
        // A space at a piece's edge is the gap between words: kept as one space, which the layout measures.
        if (s.Trim().Length > 0)
        {
            bool before = list.Count > 0 && char.IsWhiteSpace(s[0]), after = char.IsWhiteSpace(s[^1]);
            list.Add(((before ? " " : string.Empty) + s.Trim() + (after ? " " : string.Empty), coloured));
        }
    }

    private static string Upper(string s) => s.ToUpperInvariant();

    // The centre x of each piece, the row centred on 0; the size shrinks until the row fits.
    private static float[] Layout((string Text, bool Coloured)[] pieces, float fontSize, float maxWidth, out float size)
    {
        IFontMetrics metrics = UiSystem.Of(EngineContext.Current).FontMetrics;
        float[] widths = new float[pieces.Length];
        float total = 0f;
        for (int i = 0; i < pieces.Length; i++)
        {
            widths[i] = TextLayout.Build(pieces[i].Text, fontSize, float.MaxValue, float.MaxValue, false, false, fontSize, 1f, metrics).Width;
            total += widths[i];
        }

        size = total > maxWidth ? fontSize * maxWidth / total : fontSize;
        float scale = size / fontSize;
        float[] x = new float[pieces.Length];
        float at = -total * scale / 2f;
        for (int i = 0; i < pieces.Length; i++)
        {
            x[i] = at + (widths[i] * scale / 2f);
            at += widths[i] * scale;
        }

        return x;
    }

    private static void Row(Entity holder, (string Text, bool Coloured)[] pieces, float[] x, float size, ColorF colour, int skip)
    {
        for (int i = 0; i < pieces.Length; i++)
        {
            if (i == skip)
            {
                continue;
            }

            Entity piece = UiKit.Rect(holder, pieces[i].Coloured ? "Colour" : "Words", UiKit.Centre, new Vector2(x[i], 0f), new Vector2(size * pieces[i].Text.Length, size * 1.5f));
            UiText t = Style(piece.AddComponent<UiText>(), pieces[i].Text, size, pieces[i].Coloured ? colour : ColorF.White);
            t.Wrap = false;
        }
    }

    private static UiText Style(UiText t, string text, float size, ColorF colour)
    {
        t.Text = text;
        t.FontSize = size;
        t.Color = colour;
        t.RaycastTarget = false;
        t.OutlineColor = UiPalette.TextOutline;
        t.OutlineWidth = Math.Max(3f, size * 0.09f);
        t.ShadowColor = UiPalette.Shadow;
        t.ShadowOffset = new Vector2(0f, -size * 0.08f);
        return t;
    }
}
