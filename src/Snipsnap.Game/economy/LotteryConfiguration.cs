using Snipsnap.Game.Core;

namespace Snipsnap.Game.Economy;

/// <summary>
/// The lottery's prize table, applied by name: six blades and five coin amounts with their kind, draw weight and
/// the text the wheel shows. The list last dressed is kept for the run (the class is its own session part).
/// </summary>
public sealed class LotteryConfiguration
{
    // Name, kind, weight, text, blade position (null keeps the slot's own).
    private static readonly (string Name, EnumType.LotteryType Kind, int Prob, string Text, int? Id)[] Rows =
    [
        ("Snake Knife", EnumType.LotteryType.Knife, 20, "青蛇刃", 39),
        ("Rainbow Knife", EnumType.LotteryType.Knife, 20, "金蛇剑", 40),
        ("Leviathan Axe", EnumType.LotteryType.Knife, 0, "七彩军斧", 41),
        ("MineCraft Sword", EnumType.LotteryType.Knife, 20, "电玩刀", 42),
        ("Unicorn", EnumType.LotteryType.Knife, 20, "独角兽", 43),
        ("Knife", EnumType.LotteryType.Knife, 20, "霓虹刀", 44),
        ("Gold200", EnumType.LotteryType.Gold, 200, "200", null),
        ("Gold300", EnumType.LotteryType.Gold, 150, "300", null),
        ("Gold400", EnumType.LotteryType.Gold, 100, "400", null),
        ("Gold500", EnumType.LotteryType.Gold, 50, "500", null),
        ("Gold1000", EnumType.LotteryType.Gold, 20, "1000", null),
    ];

    private List<LotterySlot> _knifes = [];

    /// <summary>The list the table was last applied to.</summary>
    public static List<LotterySlot> Knifes
    {
        get => GameSession.Current.Part<LotteryConfiguration>()._knifes;
        set => GameSession.Current.Part<LotteryConfiguration>()._knifes = value;
    }

    /// <summary>The coins a coin prize pays; 0 for anything else.</summary>
    public static int CoinValue(string knifeName) => knifeName switch
    {
        "Gold200" => 200,
        "Gold300" => 300,
        "Gold400" => 400,
        "Gold500" => 500,
        "Gold1000" => 1000,
        _ => 0,
    };

    /// <summary>Whether the prize is one of the six lottery blades.</summary>
    public static bool IsBlade(string knifeName) =>
        Array.Exists(Rows, r => r.Kind == EnumType.LotteryType.Knife && r.Name == knifeName);

    /// <summary>Dresses every slot whose name is in the table; keeps the list and gives its slots as a new array.</summary>
    public static LotterySlot[] Init(List<LotterySlot> knifes)
    {
        Knifes = knifes;
        foreach (LotterySlot s in knifes)
        {
            int row = Array.FindIndex(Rows, r => r.Name == s.knifeName);
            if (row < 0)
            {
                continue;
            }

            var r = Rows[row];
            s.lotteryType = r.Kind;
            s.prob = r.Prob;
            s.txtName = r.Text;
            s.id = r.Id ?? s.id;
            s.knifeUnLockType = EnumType.KnifeUnLockType.Lottery;
            s.coins = 0;
        }

        return [.. knifes];
    }
}
