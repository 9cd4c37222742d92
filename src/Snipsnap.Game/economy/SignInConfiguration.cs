using Snipsnap.Game.Core;
namespace Snipsnap.Game.Economy;

/// <summary>The sign-in reward table, applied by exact name: the text shown and, for the four blades, their shop position.</summary>
public static class SignInConfiguration
{
    /// <summary>One row: the reward key, the text shown, the blade position (-1: unchanged).</summary>
    public readonly record struct Row(string Name, string Text, int Id);

    /// <summary>The rows.</summary>
    public static readonly Row[] Rows =
    [
        new("Love Knife", "爱心小刀", 35),
        new("Batrang", "蝙蝠飞镖", 36),
        new("Chain Saw", "大电锯", 37),
        new("M16", "全自动步枪", 38),
        new("Gold100", "100", -1),
        new("Gold200_0", "200", -1),
        new("Gold200_1", "200", -1),
        new("Gold300_0", "300", -1),
        new("Gold300_1", "300", -1),
        new("Gold400", "400", -1),
        new("Gold500", "500", -1),
        new("Gold500_0", "500", -1),
        new("Gold500_1", "500", -1),
        new("Gold700", "700", -1),
        new("Gold1000", "1000", -1),
    ];

    /// <summary>The list the table was last applied to.</summary>
    public static List<SignInSlot> Knifes => GameSession.Current.SignIn.Configured;

    /// <summary>Applies the table to every slot whose name matches a row; returns the slots as a new array in list order.</summary>
    public static SignInSlot[] Init(List<SignInSlot> Knifes)
    {
        GameSession.Current.SignIn.Configured = Knifes;
        foreach (SignInSlot s in Knifes)
        {
            foreach (Row r in Rows)
            {
                if (!string.Equals(s.knifeName, r.Name, StringComparison.Ordinal))
                {
                    continue;
                }

                s.txtName = r.Text;
                if (r.Id >= 0)
                {
                    s.id = r.Id;
                }

                s.knifeUnLockType = EnumType.KnifeUnLockType.Sign;
                s.coins = 0;
                s.lotteryType = EnumType.LotteryType.Knife;
                break;
            }
        }

        return [.. Knifes];
    }
}
