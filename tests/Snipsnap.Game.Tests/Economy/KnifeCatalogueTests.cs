/*
 * Covers the knife records, the table that prices them and the two numberings they live under.
 * CreateRecords gives the records in catalogue order, WeaponConfiguration.Init writes table values
 * into them, and ShopOrder sorts them for the shop. In a running level ChangeID turns a shop
 * position into the index of the model under the blade's holder, and RecordOfHolder goes back the
 * other way. The shop position, the catalogue id and the holder index are therefore not
 * interchangeable.
 */
using Snipsnap.Engine.Scenes;
using Snipsnap.Game;
using Snipsnap.Game.Tests.Play;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Economy;

public sealed class KnifeCatalogueTests
{
    [Fact]
    public void The_table_writes_kind_price_and_catalogue_id_by_exact_name_only()
    {
        List<KnifeSlot> list = [new() { knifeName = "Knife 3" }, new() { knifeName = "knife 3", coins = 7, id = 99 }, new() { knifeName = "Axe" }, new() { knifeName = "AK47", UnlockLevel = 130 }];
        WeaponConfiguration.Init(list);
        Assert.Equal((EnumType.KnifeUnLockType.Gold, 300, 2), (list[0].knifeUnLockType, list[0].coins, list[0].id));
        // The lower-case name matches no row, so the price 7 and id 99 it came with stay
        // untouched.
        Assert.Equal((EnumType.KnifeUnLockType.Null, 7, 99), (list[1].knifeUnLockType, list[1].coins, list[1].id));
        Assert.Equal((EnumType.KnifeUnLockType.Level, 2, 35, 29, CurrencyType.RewardedVideo), (list[2].knifeUnLockType, list[2].coins, list[2].id, list[2].UnlockLevel, list[2].currencyType));
        Assert.Equal((139, 130, CurrencyType.RewardedVideo), (list[3].coins, list[3].UnlockLevel, list[3].currencyType));
    }

    [Fact]
    public void Applying_the_table_twice_gives_the_same_records()
    {
        List<KnifeSlot> once = KnifeCatalogue.CreateRecords();
        WeaponConfiguration.Init(once);
        List<KnifeSlot> twice = KnifeCatalogue.CreateRecords();
        WeaponConfiguration.Init(twice);
        // The second pass runs over records already filled in, so a rule that adds to a value
        // instead of setting it would show here.
        WeaponConfiguration.Init(twice);
        Assert.Equal(once.Select(Row), twice.Select(Row));
    }

    [Fact]
    public void The_45_records_come_in_catalogue_order_and_sort_into_the_shop_order()
    {
        List<KnifeSlot> records = KnifeCatalogue.CreateRecords();
        Assert.Equal(Enumerable.Range(1, 45), records.Select(static r => r.id));
        List<KnifeSlot> shop = KnifeCatalogue.ShopOrder(records);
        Assert.Equal(WeaponConfiguration.Rows.Select(static r => r.Name), shop.Select(static r => r.knifeName));
        // Catalogue ids run from 1 to 45, but in the shop list each id equals its position, 0 to
        // 44. Adding or moving a table row shifts the ids after it.
        Assert.Equal(Enumerable.Range(0, 45), shop.Select(static r => r.id));
        Assert.All(shop.Where(static k => k.knifeName is "AK47" or "M16" or "Pistol" or "Uzi" or "Uzi2" or "Aks"), static k => Assert.Equal(KnifeType.Gun, k.knifeType));
        Assert.All(shop.Where(static k => k.knifeName.Contains("Axe", StringComparison.Ordinal) || k.knifeName.Contains("Saw", StringComparison.Ordinal)), static k => Assert.Equal(KnifeType.Heavy, k.knifeType));
        Assert.All(shop, static k => Assert.InRange(k.knifeCutIntensity, 1, 5));

        // The run's own list lives in the session of a running context.
        using Snipsnap.Engine.EngineContext ctx = new(new Snipsnap.Engine.EngineOptions());
        Assert.Equal(12, KnifeCatalogue.RVKnifes.Count);
    }

    [Theory]
    [InlineData("Elektra Knife", "三叉刃")]
    [InlineData("Taser", "蝙蝠飞镖")]
    [InlineData("Batrang", "蝙蝠飞镖")]
    [InlineData("Sword", "")]
    public void Display_names_come_from_the_table(string name, string cn) => Assert.Equal(cn, Knife2CN.GetKnifeCNName(name));

    [Fact]
    public void Every_shop_position_puts_its_own_model_in_hand_and_the_bonus_blade_is_last()
    {
        using GameRun h = new(PlayLevel.Options());
        Entity holder = h.Blade.scissor!;
        // One child for each of the 45 shop knives, plus the bonus blade at index 45.
        Assert.Equal(46, holder.ChildCount);
        HashSet<int> used = [];
        for (int p = 0; p < 45; p++)
        {
            int index = KnifeCatalogue.ChangeID(p);
            // Add returns false for an index seen before, so no two positions may share a model.
            Assert.True(used.Add(index));
            Assert.Equal(KnifeCatalogue.Knifes[p].knifeName, holder.GetChild(index).Name);
            // The way back must give the very same record object, not an equal copy, so a change
            // made through one path is seen through the other.
            Assert.Same(KnifeCatalogue.Knifes[p], KnifeCatalogue.RecordOfHolder(index));
        }

        // Positions where the two numberings differ, pinned by hand: position 20 holds model 27,
        // and position 38 holds model 44.
        Assert.Equal((27, 28, 29, 39, 41, 42, 43, 44), (KnifeCatalogue.ChangeID(20), KnifeCatalogue.ChangeID(21), KnifeCatalogue.ChangeID(22), KnifeCatalogue.ChangeID(30), KnifeCatalogue.ChangeID(32), KnifeCatalogue.ChangeID(33), KnifeCatalogue.ChangeID(34), KnifeCatalogue.ChangeID(38)));
        Assert.Equal(KnifeCatalogue.bonusKnife.knifeName, holder.GetChild(45).Name);
    }

    /// <summary>
    /// Joins the eight compared fields into one text, so records are compared by value and a
    /// failure shows the differing field. A new field must be added here to be covered.
    /// </summary>
    private static string Row(KnifeSlot k) => $"{k.knifeName}|{k.knifeUnLockType}|{k.coins}|{k.id}|{k.UnlockLevel}|{k.currencyType}|{k.knifeType}|{k.knifeCutIntensity}";
}
