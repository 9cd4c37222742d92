using Snipsnap.Game.Core;
namespace Snipsnap.Game.Economy;

/// <summary>
/// The blade records of the run (kept by the session) in shop order (position = id), the bonus record, the reward-knife list, and the
/// holder index of each position. The holder's children follow the shop order except for eight positions whose
/// model sits elsewhere; the holder index of those and of the positions they displace are swapped, so each position
/// has a model of its own and the record read back for a holder index is the blade shown.
/// </summary>
public static class KnifeCatalogue
{
    private static readonly Dictionary<int, int> Remap = new()
    {
        [20] = 27, [21] = 28, [22] = 29, [30] = 39, [32] = 41, [33] = 42, [34] = 43, [38] = 44,
        [27] = 20, [28] = 21, [29] = 22, [39] = 30, [41] = 32, [42] = 33, [43] = 34, [44] = 38,
    };

    // The table leaves the last reward gun's unlock level to its scene record: the next step of the series
    // 4, 9, 19 … 124 of the other level blades.
    private static readonly Dictionary<string, int> SceneUnlockLevels = new(StringComparer.Ordinal) { ["AK47"] = 139 };

    /// <summary>Number of catalogue blades.</summary>
    public const int Count = 45;

    /// <summary>The records in shop order.</summary>
    public static List<KnifeSlot> Knifes => Run.Knifes ??= ShopOrder(CreateRecords());

    /// <summary>The floating bonus blade's record.</summary>
    public static KnifeSlot bonusKnife => Run.Bonus ??= Record(KnifeLooks.Bonus);

    /// <summary>The blades earned by level progress, in list order.</summary>
    public static List<KnifeSlot> RVKnifes =>
        [.. Knifes.Where(static k => k.currencyType == CurrencyType.RewardedVideo && k.knifeUnLockType == EnumType.KnifeUnLockType.Level)];

    /// <summary>The 45 records in catalogue-id order with their look and feel, before the catalogue table is applied.</summary>
    public static List<KnifeSlot> CreateRecords() => [.. KnifeLooks.All.Select(Record)];

    /// <summary>Applies the table and groups the records by unlock kind (Free, Gold, Level, Sign, Lottery), keeping list order; id = position.</summary>
    public static List<KnifeSlot> ShopOrder(List<KnifeSlot> records)
    {
        WeaponConfiguration.Init(records);
        EnumType.KnifeUnLockType[] kinds =
        [
            EnumType.KnifeUnLockType.Free, EnumType.KnifeUnLockType.Gold, EnumType.KnifeUnLockType.Level,
            EnumType.KnifeUnLockType.Sign, EnumType.KnifeUnLockType.Lottery,
        ];
        List<KnifeSlot> sorted = [.. kinds.SelectMany(kind => records.Where(r => r.knifeUnLockType == kind))];
        for (int i = 0; i < sorted.Count; i++)
        {
            sorted[i].id = i;
        }

        return sorted;
    }

    /// <summary>Holder index of a shop position.</summary>
    public static int ChangeID(int id) => Remap.TryGetValue(id, out int h) ? h : id;

    /// <summary>The record at a shop position, or null.</summary>
    public static KnifeSlot? RecordAt(int position) => position >= 0 && position < Knifes.Count ? Knifes[position] : null;

    /// <summary>The record of the blade at a holder index; the index after the catalogue is the bonus blade.</summary>
    public static KnifeSlot? RecordOfHolder(int holderIndex) =>
        holderIndex == Count ? bonusKnife : RecordAt(ChangeID(holderIndex));

    private static KnifeRecords Run => GameSession.Current.Knives;

    private static KnifeSlot Record(KnifeLook look) => new()
    {
        knifeName = look.Name,
        knifeType = look.Type,
        knifeCutIntensity = look.Intensity,
        haptic = look.Haptic,
        knifeHitSize = look.HitSize,
        knifeDescription = look.PowerKey,
        knifePower = look.Power,
        id = look.CatalogueId,
        currencyType = CurrencyType.Coin,
        UnlockLevel = SceneUnlockLevels.GetValueOrDefault(look.Name),
    };
}
