using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Vantu.Extend;

namespace Vantu;

/// <summary>The exit dialog, the more-games and market pages, and payment answers.</summary>
public sealed class PayManager : MonoSingleton<PayManager, PayBase>, SingletonInterface<PayManager>, INativeReceiver
{
    /// <summary>The pending payment answer: the text and the number.</summary>
    public Action<string, int>? payCallFun;

    /// <inheritdoc/>
    public void init()
    {
        mInterface ??= new PayAndroid();
        mInterface.init();
    }

    /// <summary>Whether the platform has its own exit dialog.</summary>
    public bool IsSupportExit() => mInterface?.IsSupportExit() ?? false;

    /// <summary>Opens the platform's exit dialog.</summary>
    public void OpenExitGame() => mInterface?.OpenExitGame();

    /// <summary>Opens the more-games page.</summary>
    public void OpenMoreGame() => mInterface?.OpenMoreGame();

    /// <summary>Opens the market page of a package.</summary>
    public void OpenMarket(string packageName) => mInterface?.OpenMarket(packageName);

    /// <summary>Orders a payment; the answer comes through <see cref="PayCheckCallBack"/>.</summary>
    public void OrderPay(int payId, Action<string, int> answer)
    {
        payCallFun = answer;
        mInterface?.OrderPay(payId);
    }

    /// <summary>The platform's exit dialog when it has one, else the game's own exit panel under every canvas.</summary>
    public void ShowExitPanel()
    {
        if (IsSupportExit())
        {
            OpenExitGame();
            return;
        }

        foreach (Entity root in ExitPanelRoots())
        {
            root.FindDescendant("ExitPanel")?.SetActive(true);
        }
    }

    /// <summary>The objects below which an exit panel is looked for: every canvas, hidden ones included.</summary>
    public static Func<IEnumerable<Entity>> ExitPanelRoots
    {
        get => Snipsnap.Game.Core.GameSession.Current.Bridge.ExitPanelRoots;
        set => Snipsnap.Game.Core.GameSession.Current.Bridge.ExitPanelRoots = value;
    }

    /// <summary>The payment answer: a number, "#", a text.</summary>
    public void PayCheckCallBack(string text)
    {
        if (payCallFun == null)
        {
            return;
        }

        string[] parts = text.Split('#', 2);
        int code = int.TryParse(parts[0], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int c) ? c : 0;
        Action<string, int> answer = payCallFun;
        payCallFun = null;
        answer(parts.Length > 1 ? parts[1] : string.Empty, code);
    }

    /// <inheritdoc/>
    public bool ReceiveNative(string method, string text)
    {
        switch (method)
        {
            case nameof(PayCheckCallBack):
                PayCheckCallBack(text);
                return true;
            case nameof(ShowExitPanel):
                ShowExitPanel();
                return true;
            default:
                return false;
        }
    }
}
