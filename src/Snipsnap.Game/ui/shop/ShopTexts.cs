using Snipsnap.Engine;
using Snipsnap.Game.Economy;

namespace Snipsnap.Game.Ui;

/// <summary>The shop screen's own words in both languages; a table in the content folder may replace them.</summary>
public static class ShopTexts
{
    private static readonly (string Key, string English, string Chinese)[] Rows =
    [
        ("Shop.Title", "Knives", "刀具商店"),
        ("Shop.InHand", "In hand", "使用中"),
        ("Shop.MoreCoins", "+250 coins", "+250 金币"),
        ("Shop.UnlockAll", "Unlock all", "全部解锁"),
    ];

    /// <summary>Every text the shop may show, in both languages (for a font that draws only what it was given).</summary>
    public static IEnumerable<string> All =>
        Rows.SelectMany(static r => new[] { r.English, r.Chinese })
            .Concat(Knife2CN.knifeNames.Values)
            .Concat(["关卡 0123456789", "签到可使用", "抽奖可使用", ShopManager.NotEnoughCoins, "+ < >"]);

    /// <summary>Adds every word a table does not have yet.</summary>
    public static void Register()
    {
        Add("English", static r => r.English);
        Add("ChineseSimplified", static r => r.Chinese);
    }

    /// <summary>The word of a key in the current language.</summary>
    public static string Get(string key) => App.Localization.Get(key);

    /// <summary>A blade's name in the current language: the Chinese display name, or the English name.</summary>
    public static string BladeName(KnifeSlot k) =>
        App.Localization.CurrentLanguage.StartsWith("Chinese", StringComparison.Ordinal) && Knife2CN.GetKnifeCNName(k.knifeName) is { Length: > 0 } cn
            ? cn
            : k.knifeName;

    private static void Add(string language, Func<(string Key, string English, string Chinese), string> pick)
    {
        IReadOnlyDictionary<string, string> have = App.Localization.Table(language);
        App.Localization.AddEntries(language, Rows.Where(r => !have.ContainsKey(r.Key)).Select(r => KeyValuePair.Create(r.Key, pick(r))));
    }
}
