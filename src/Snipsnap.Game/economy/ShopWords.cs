using System.Globalization;
using Snipsnap.Engine;

namespace Snipsnap.Game.Economy;

/// <summary>
/// The shop's player-facing lines. The Chinese interface shows them exactly as written here; any other interface
/// reads them from its localisation table under an English key.
/// </summary>
public static class ShopWords
{
    /// <summary>The language whose players read the lines as written.</summary>
    public const string Chinese = "ChineseSimplified";

    /// <summary>The lock line of a level blade before its number.</summary>
    public const string LevelPrefix = "关卡 ";

    /// <summary>The lock line of a sign-in blade.</summary>
    public const string SignLock = "签到可使用";

    /// <summary>The lock line of a lottery blade.</summary>
    public const string LotteryLock = "抽奖可使用";

    /// <summary>The message shown when the balance does not cover a price.</summary>
    public const string NotEnoughCoins = "金币不足";

    private static readonly Dictionary<string, string> Keys = new(StringComparer.Ordinal)
    {
        [LevelPrefix] = "Level",
        [SignLock] = "Daily gift to unlock",
        [LotteryLock] = "Lucky wheel to unlock",
        [NotEnoughCoins] = "Not enough coins",
    };

    /// <summary>The lock line of a level blade for a level shown to the player.</summary>
    public static string LevelLine(int shownLevel) => Say(LevelPrefix) + shownLevel.ToString(CultureInfo.InvariantCulture);

    /// <summary>The line in the running interface's language.</summary>
    public static string Say(string chinese)
    {
        if (App.Localization.CurrentLanguage == Chinese || !Keys.TryGetValue(chinese, out string? key))
        {
            return chinese;
        }

        return App.Localization.Get(key);
    }
}
