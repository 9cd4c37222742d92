/*
 * Stamps fixed shop settings onto blade records that were built elsewhere, using a constant table
 * as the source. Init takes a list of records and looks each one up in Rows by name, then
 * overwrites fields on the record itself, so nothing is returned and the list keeps its order and
 * length. Kind, price and id are written for each match, while unlock level and currency change
 * only when the row asks for it. It holds no state between calls, and running it again writes the
 * same values.
 */
namespace Snipsnap.Game.Economy;

/// <summary>The catalogue table: applied by exact name to blade records, it writes kind, price, catalogue id and, for level blades, unlock level and currency.</summary>
public static class WeaponConfiguration
{
    /// <summary>One row: name, catalogue id, kind, price, unlock level (-1: unchanged), video currency.</summary>
    public readonly record struct Row(string Name, int CatalogueId, EnumType.KnifeUnLockType Kind, int Coins, int UnlockLevel, bool Video);

    /// <summary>The 45 rows in shop order.</summary>
    public static readonly Row[] Rows =
    [
        new("Box Cutter", 1, EnumType.KnifeUnLockType.Free, 0, -1, false),
        new("Knife 3", 2, EnumType.KnifeUnLockType.Gold, 300, -1, false),
        new("Kitchen Knife", 3, EnumType.KnifeUnLockType.Gold, 300, -1, false),
        new("Swissknife", 4, EnumType.KnifeUnLockType.Gold, 500, -1, false),
        new("Knukle Knife", 5, EnumType.KnifeUnLockType.Gold, 500, -1, false),
        new("Banana Knife", 8, EnumType.KnifeUnLockType.Gold, 700, -1, false),
        new("Ninja Knife", 9, EnumType.KnifeUnLockType.Gold, 700, -1, false),
        new("Cleaver", 10, EnumType.KnifeUnLockType.Gold, 1000, -1, false),
        new("Credit Card", 11, EnumType.KnifeUnLockType.Gold, 1000, -1, false),
        new("Thumstick", 12, EnumType.KnifeUnLockType.Gold, 1000, -1, false),
        new("Fork", 13, EnumType.KnifeUnLockType.Gold, 1500, -1, false),
        new("Razor", 14, EnumType.KnifeUnLockType.Gold, 1500, -1, false),
        new("Pizza Cutter", 15, EnumType.KnifeUnLockType.Gold, 1500, -1, false),
        new("Elektra Knife", 16, EnumType.KnifeUnLockType.Gold, 2000, -1, false),
        new("Saw", 18, EnumType.KnifeUnLockType.Gold, 2000, -1, false),
        new("Katana", 19, EnumType.KnifeUnLockType.Gold, 2000, -1, false),
        new("Pick Axe", 21, EnumType.KnifeUnLockType.Gold, 2000, -1, false),
        new("Boomerang", 24, EnumType.KnifeUnLockType.Gold, 2500, -1, false),
        new("Light Saber", 26, EnumType.KnifeUnLockType.Gold, 3000, -1, false),
        new("Granite Cutter", 27, EnumType.KnifeUnLockType.Gold, 3000, -1, false),
        new("Lighter", 28, EnumType.KnifeUnLockType.Gold, 3500, -1, false),
        new("Uzi2", 29, EnumType.KnifeUnLockType.Gold, 3500, -1, false),
        new("Aks", 30, EnumType.KnifeUnLockType.Gold, 3500, -1, false),
        new("Razor Blade", 32, EnumType.KnifeUnLockType.Level, 2, 4, true),
        new("Shark knife", 33, EnumType.KnifeUnLockType.Level, 2, 9, true),
        new("Sword Knife", 34, EnumType.KnifeUnLockType.Level, 2, 19, true),
        new("Axe", 35, EnumType.KnifeUnLockType.Level, 2, 29, true),
        new("Scissor", 36, EnumType.KnifeUnLockType.Level, 2, 39, true),
        new("Strombreaker", 37, EnumType.KnifeUnLockType.Level, 2, 49, true),
        new("Shuriken", 38, EnumType.KnifeUnLockType.Level, 2, 64, true),
        new("Candle", 40, EnumType.KnifeUnLockType.Level, 2, 79, true),
        new("Taser", 41, EnumType.KnifeUnLockType.Level, 2, 94, true),
        new("Pistol", 42, EnumType.KnifeUnLockType.Level, 2, 109, true),
        new("Uzi", 43, EnumType.KnifeUnLockType.Level, 2, 124, true),
        new("AK47", 44, EnumType.KnifeUnLockType.Level, 139, -1, true),
        new("Love Knife", 7, EnumType.KnifeUnLockType.Sign, 1, -1, false),
        new("Batrang", 17, EnumType.KnifeUnLockType.Sign, 1, -1, false),
        new("Chain Saw", 39, EnumType.KnifeUnLockType.Sign, 1, -1, false),
        new("M16", 45, EnumType.KnifeUnLockType.Sign, 1, -1, false),
        new("Snake Knife", 6, EnumType.KnifeUnLockType.Lottery, 0, -1, false),
        new("Rainbow Knife", 20, EnumType.KnifeUnLockType.Lottery, 0, -1, false),
        new("Leviathan Axe", 22, EnumType.KnifeUnLockType.Lottery, 0, -1, false),
        new("MineCraft Sword", 23, EnumType.KnifeUnLockType.Lottery, 0, -1, false),
        new("Unicorn", 25, EnumType.KnifeUnLockType.Lottery, 0, -1, false),
        new("Knife", 31, EnumType.KnifeUnLockType.Lottery, 0, -1, false),
    ];

    /// <summary>Applies the table to every record whose name matches a row exactly; other records stay as they are.</summary>
    public static void Init(List<KnifeSlot> Knifes)
    {
        // The list and its records must not be null. Two records with the same name would both be
        // written, since each gets its own search.
        foreach (KnifeSlot k in Knifes)
        {
            foreach (Row r in Rows)
            {
                // Ordinal comparison makes case and spacing count: "Shark knife" matches only with
                // its small k, and "Knife" does not catch "Knife 3". A null name matches no row,
                // so that record keeps its values.
                if (!string.Equals(k.knifeName, r.Name, StringComparison.Ordinal))
                {
                    continue;
                }

                // These three are overwritten unconditionally, so a price of 0 in the row replaces
                // whatever price the record had.
                k.knifeUnLockType = r.Kind;
                k.coins = r.Coins;
                // The id comes from the row, not from its place in the table or the list: "Love
                // Knife" is the 36th row but gets id 7.
                k.id = r.CatalogueId;
                // A negative level means the record keeps the one it came with, while 0 would be
                // written. "Razor Blade" sets 4; "Katana" carries -1 and leaves the level alone.
                if (r.UnlockLevel >= 0)
                {
                    k.UnlockLevel = r.UnlockLevel;
                }

                // There is no else branch: a row without video keeps the record's present currency
                // and does not reset it to coins.
                if (r.Video)
                {
                    k.currencyType = CurrencyType.RewardedVideo;
                }

                // Names are unique in the table, so the first match is the only one and the
                // remaining rows can be skipped.
                break;
            }
        }
    }
}
