namespace Snipsnap.Desktop;

/// <summary>Texts written in code (not in the tables) that the font atlas must hold.</summary>
public static class GameTexts
{
    /// <summary>Every such text.</summary>
    public static IEnumerable<string> All()
    {
        yield return "金币不足";
        yield return "关卡 0123456789";
        yield return "签到可使用";
        yield return "抽奖可使用";
        yield return "TEST VIDEO CLOSE";
        foreach (string t in Snipsnap.Game.Ui.ShopTexts.All)
        {
            yield return t;
        }
    }
}
