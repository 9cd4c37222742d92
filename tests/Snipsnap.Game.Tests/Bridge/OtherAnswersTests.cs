/*
 * Checks the native answers other than adverts, payment, login and user information, together with
 * the exit panel and a position nudge for one phone. The answer test registers listeners, queues
 * messages by object and method name, and runs them all in a single step. The remaining tests call
 * the game's objects directly and read the entity state afterwards.
 */
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Tests.Services;
using Vantu;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Bridge;

public sealed class OtherAnswersTests : IDisposable
{
    private readonly GameRun _f = new(new GameRunOptions { Boot = false, RecordNative = true });

    public void Dispose() => _f.Dispose();

    [Fact]
    public void PaymentLoginAndUserInfoAnswersRunTheirPendingListenerOnce()
    {
        List<string> got = [];
        PayManager.Instance!.OrderPay(3, (text, code) => got.Add($"pay {text} {code}"));
        SocialManager.Instance!.Login(1, ok => got.Add($"login {ok}"));
        SocialManager.Instance.GetUserInfo(1, (ok, text) => got.Add($"user {ok} {text}"));

        // The formats differ: payment sends "code#text", user information "text#flag". The second
        // payment answer finds its listener gone, so "8#again" leaves no trace in the list.
        foreach ((string obj, string method, string text) in new[]
        {
            ("PayManager", "PayCheckCallBack", "7#paid"), ("PayManager", "PayCheckCallBack", "8#again"),
            ("SocialManager", "LoginCallBack", "true"), ("SocialManager", "GetUserInfoCallBack", "sam#false"),
        })
        {
            NativeMessages.Current.Send(obj, method, text);
        }

        _f.Host.Step();
        Assert.Equal(["pay paid 7", "login True", "user False sam"], got);
    }

    [Fact]
    public void WithoutAPlatformExitDialogTheGamesExitPanelIsShown()
    {
        Entity canvas = UiObjects.Canvas();
        Entity panel = new("ExitPanel");
        panel.SetParent(canvas);
        panel.SetActive(false);
        // The panel must be found under an inactive canvas; ActiveSelf below reads its own flag,
        // whatever its parent's state.
        canvas.SetActive(false);

        NativeMessages.Current.Send("PayManager", "ShowExitPanel", string.Empty);
        PayManager.Instance!.ShowExitPanel();

        Assert.True(panel.ActiveSelf);
        Assert.Empty(_f.Native.CallsOf("openExitGame"));
    }

    [Theory]
    [InlineData("samsung SM-G970F", "desk", -30f)]
    [InlineData("other", "Galaxy S10e", -30f)]
    [InlineData("other", "desk", 0f)]
    public void TheS10eNudgeMovesOnlyOnThatPhone(string model, string name, float dy)
    {
        // Either value is enough for a match: the model in the first case, the device name in the
        // second.
        DeviceInfo.DeviceModel = model;
        DeviceInfo.DeviceName = name;
        Entity e = new("Top");
        e.AddComponent<Galaxy_s10e>();
        _f.Host.Step();
        Assert.Equal(dy, e.LocalPosition.Y);
    }
}
