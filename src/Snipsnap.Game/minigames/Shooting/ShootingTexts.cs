namespace Snipsnap.Game.MiniGames;

/// <summary>
/// The shown lines of the shooting levels. The templates carry English keys; the Chinese interface shows these
/// fixed lines, any other language the text its localisation table gives the same key. A line not listed here is
/// shown as the template wrote it.
/// </summary>
public static class ShootingTexts
{
    /// <summary>The language whose lines are fixed here rather than read from the tables.</summary>
    public const string Chinese = "ChineseSimplified";

    /// <summary>The Chinese line a template line is shown as, or null for a line not listed.</summary>
    public static string? ChineseLine(string text) => text switch
    {
        "SHOOT ALL THE BALLOONS" => "射击所有的气球 ",
        "SHOOT ALL THE TARGETS" => "射击所有的枪靶",
        "BINGO!" => "太棒了！",
        "BOOOM!! SHOOT ONLY THE BALLOONS" => "爆炸！！！只需要射击气球",
        "BOOOM!! SHOOT ONLY THE TARGETS" => "爆炸！！！只需要射击枪靶",
        _ => null,
    };

    /// <summary>The line a template's text is shown as in <paramref name="language"/>.</summary>
    public static string Shown(string text, string language, Func<string, string> table)
    {
        if (ChineseLine(text) is not { } chinese)
        {
            return text;
        }

        return language == Chinese ? chinese : table(text);
    }
}
