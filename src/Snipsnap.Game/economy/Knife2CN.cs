namespace Snipsnap.Game.Economy;

/// <summary>Chinese display names of the blades, by English name.</summary>
public static class Knife2CN
{
    /// <summary>English name to display name.</summary>
    public static readonly Dictionary<string, string> knifeNames = new(StringComparer.Ordinal)
    {
        ["Box Cutter"] = "美工刀",
        ["Knife 3"] = "腕刀",
        ["Kitchen Knife"] = "水果刀",
        ["Swissknife"] = "军刃",
        ["Knukle Knife"] = "瑞士军刀",
        ["Banana Knife"] = "香蕉刀",
        ["Ninja Knife"] = "苦无",
        ["Cleaver"] = "菜刀",
        ["Credit Card"] = "信用卡",
        ["Thumstick"] = "图钉",
        ["Fork"] = "餐叉",
        ["Razor"] = "剃须刀",
        ["Pizza Cutter"] = "披萨刀",
        ["Elektra Knife"] = "三叉刃",
        ["Saw"] = "木锯",
        ["Katana"] = "武士刀",
        ["Pick Axe"] = "十字镐",
        ["Boomerang"] = "回旋镖",
        ["Light Saber"] = "激光刀",
        ["Granite Cutter"] = "割草机",
        ["Lighter"] = "打火机",
        ["Uzi2"] = "乌兹",
        ["Aks"] = "冲锋枪",
        ["Razor Blade"] = "刀片",
        ["Shark knife"] = "鲨鱼刀",
        ["Sword Knife"] = "军刺",
        ["Axe"] = "消防斧",
        ["Scissor"] = "剪刀",
        ["Strombreaker"] = "魔兽巨斧",
        ["Shuriken"] = "手里剑",
        ["Candle"] = "蜡烛",
        ["Taser"] = "蝙蝠飞镖",
        ["Pistol"] = "沙漠之鹰",
        ["Uzi"] = "微型冲锋枪",
        ["AK47"] = "突击步枪",
        ["Love Knife"] = "爱心小刀",
        ["Batrang"] = "蝙蝠飞镖",
        ["Chain Saw"] = "大电锯",
        ["M16"] = "全自动步枪",
        ["Snake Knife"] = "青蛇刃",
        ["Rainbow Knife"] = "金蛇剑",
        ["Leviathan Axe"] = "七彩军斧",
        ["MineCraft Sword"] = "电玩刀",
        ["Unicorn"] = "独角兽",
        ["Knife"] = "霓虹刀",
    };

    /// <summary>The display name, or the empty text for a name outside the table.</summary>
    public static string GetKnifeCNName(string name) => knifeNames.TryGetValue(name, out string? cn) ? cn : string.Empty;
}
