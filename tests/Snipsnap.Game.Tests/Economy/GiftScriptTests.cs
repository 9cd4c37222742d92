using System.Text.Json;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Play;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Economy;

/// <summary>The window script of the daily gift and the weapon try, played headless with the desktop's test ads.</summary>
public sealed class GiftScriptTests
{
    [Fact]
    public void A_new_player_claims_both_first_day_rewards_and_cuts_balloons_with_the_lent_saw()
    {
        using GameRun h = new(new GameRunOptions { WaitForLevel = false, Ads = AdsMode.All, ReadyDelay = 1f, AdSeconds = 3f }.WithPrefs(("hasGuide", 1)));
        int sawCuts = 0;
        h.Context.Trace.EventWritten += l =>
        {
            JsonElement e = JsonDocument.Parse(l).RootElement;
            sawCuts += e.GetProperty("event").GetString() == "cut" && e.GetProperty("blade").GetString() == "Saw" ? 1 : 0;
        };
        h.PlayScript("daily_gift_and_weapon_try.txt", () => sawCuts >= 3, "three balloons cut with the saw");
        Assert.Equal("1,0,0,0,0,0,0", PlayerPrefMgr.inst.GetSignInCommonSlotKnifesUnLocks());
        Assert.Equal("1,0,0,0,0,0,0", PlayerPrefMgr.inst.GetSignInGaoJiSlotKnifesUnLocks());
        Assert.True(KnifeOwnership.IsOwned(35));
        Assert.Equal(GamePlayState.Game, h.Game.CURRENTGAMEPLAYSTATE);
        Assert.Equal("Saw", InputManager.instance!.Record!.knifeName);

        // The lent saw is for this level only: the Love Knife claimed is the player's own blade.
        Assert.Equal(35, PlayerPrefMgr.inst.GetLastCurrentknife());
    }
}
