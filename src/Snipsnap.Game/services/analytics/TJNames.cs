/*
 * Names keys for the per-topic text dictionaries that TJ_Excute sends through GameTJ.CustomEvent.
 * Lookups are case-sensitive, and a reset keeps keys, so a key spelled differently at one write
 * stays as an extra entry in later sends.
 */
namespace Snipsnap.Game.Services;

/// <summary>The keys of the statistics dictionaries.</summary>
public static class TJNames
{
#pragma warning disable CS1591 // each constant is its own text
    public const string level = "level";
    public const string specil = "specil";
    public const string bonus = "bonus";
    public const string arm = "arm";
    /// <summary>
    /// AnalyticsManager writes this key to the "inGame" topic as "1" on a win or "0" on a loss
    /// before TJ_inGame sends it; the reset then leaves "0".
    /// </summary>
    public const string isFinal = "isFinal";
    public const string threebouns = "threebouns";
    public const string mystery = "mystery";
    public const string isBuy = "isBuy";
    public const string pageShow = "pageShow";
    public const string isTry = "isTry";
    public const string shop = "shop";
    public const string lottery = "lottery";
    public const string gift = "gift";
    public const string closeShop = "closeShop";
    public const string closeLottery = "closeLottery";
    public const string closeGift = "closeGift";
    public const string free = "free";
    public const string mustWinning = "mustWinning";
    public const string draw = "draw";
    public const string item = "item";
    public const string count = "count";
    public const string time = "time";
    public const string day = "day";
#pragma warning restore CS1591
}
