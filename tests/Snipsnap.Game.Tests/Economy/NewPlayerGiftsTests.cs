using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Services;
using Snipsnap.Game.Tests.Flow;
using Snipsnap.Game.Ui;

namespace Snipsnap.Game.Tests.Economy;

/// <summary>A new player's first gifts from an empty store, every one by touch: the first day's coins and the weapon to try.</summary>
public sealed class NewPlayerGiftsTests
{
    [Fact]
    public void After_the_first_win_the_first_sign_in_day_pays_its_coins_and_the_second_level_lends_the_saw()
    {
        // The lucky wheel's guide is behind this player; the wheel's own tests follow it.
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.All }.WithFixtureLevels().WithPrefs(("hasGuide", 1)));
        Assert.False(h.Ui.btn_signIn!.ActiveSelf);
        h.WinAndNext();

        // The daily gift: the first day's free coins.
        int coins = h.Levels.COINSCOUNT;
        Assert.True(h.Ui.btn_signIn.FindChild("Notification")!.ActiveSelf);
        h.Tap("Sign In Button");
        Popup_signIn calendar = SceneQuery.FindAll<Popup_signIn>(includeInactive: true).Single();
        h.Tap(calendar.days[0].common_welfare!.btn_lingQu!);
        h.Tap("OK");
        h.Tap("Sign In Card/Close");
        h.Until("the coins counted in", () => h.Ui.ShownCoins == (coins + 100).ToString(System.Globalization.CultureInfo.InvariantCulture));

        // Play: the second level offers the saw for free.
        h.Tap("Play Button");
        h.Tap("Try Free");
        Assert.Equal("Saw", h.Blade.Record!.knifeName);
        Assert.Equal(GamePlayState.Game, h.Game.CURRENTGAMEPLAYSTATE);

        Assert.Equal(new Dictionary<string, string> { ["day"] = "1", ["level"] = "1", ["item"] = SignInManager.CoinItem }, h.Events("commonGift").Single());
        Assert.Equal(new Dictionary<string, string> { ["day"] = "1", ["level"] = "1", ["item"] = SignInManager.CoinItem }, h.Events("epicGift").Single());
        Assert.Equal(new Dictionary<string, string> { ["pageShow"] = "1", ["isTry"] = "1" }, h.Events("tryItem").Single());
        Assert.Equal(new Dictionary<string, string> { ["arm"] = IDChangeReal.ChangeId(14).ToString(System.Globalization.CultureInfo.InvariantCulture), ["level"] = "1" }, h.Events("tryArm").Single());
    }
}
