/*
 * Drives a chest level through real touch input and checks the pinata's own coin count against the
 * player's purse. Taps raise only the count held by PinataManager; the seventh bursts the pinata
 * and moves the whole sum into the purse at once. The second test continues to the chest screen,
 * where the video pays twice the sum again. Both share Chest, which starts the run, and TapPinata,
 * which delivers one tap and lets it play out.
 */
using System.Numerics;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.MiniGames;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Play;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.MiniGames;

/// <summary>A chest level played as a player does: taps on the pinata, the burst, the chest screen and its video.</summary>
public sealed class PinataTests
{
    /// <summary>
    /// The preferences make the run open on a chest level, with level as the stored chest count;
    /// ads are off unless a case asks for them, and then last half a second.
    /// </summary>
    private static GameRun Chest(int level = 0, AdsMode ads = AdsMode.None) =>
        new(new GameRunOptions { Ads = ads, AdSeconds = 0.5f }.WithPrefs(("EnableChest", 1), ("VchestLevelCount", level)));

    // A tap on the screen point of the pinata's first piece, where the tap's ray meets it.
    private static void TapPinata(GameRun h, PinataManager m)
    {
        // Projected afresh on each tap, so the press follows the piece if it has moved.
        Vector3 s = ScreenMath.WorldToScreen(m.crackedObjects[0].Position);
        h.Step("tap the pinata", () =>
        {
            // The host is stepped between press and release so that one frame sees the finger
            // down.
            h.Context.Input.Press(new Vector2(s.X, s.Y));
            h.Host.Step();
            h.Context.Input.Release();
        });
        h.Run(20);
    }

    [Fact]
    public void Seven_taps_show_small_coins_crack_on_the_first_third_and_fifth_and_the_seventh_bursts_it_paying_everything_at_once()
    {
        using GameRun h = Chest();
        List<string> stats = [];
        // Subscribed before the first tap, so the mission event written at the burst is caught.
        h.Context.Trace.EventWritten += l =>
        {
            if (l.Contains("\"MissionCompleted\"", StringComparison.Ordinal))
            {
                stats.Add(l);
            }
        };
        PinataManager m = PinataManager.instance!;
        Assert.Equal(GamePlayState.Game, h.Game.CURRENTGAMEPLAYSTATE);
        Assert.True(m.Tutorial!.ActiveSelf);
        SpriteRenderer crack = m.crackRenders[0];
        int coins = h.Levels.COINSCOUNT;
        List<Sprite?> seen = [];
        for (int tap = 1; tap <= 6; tap++)
        {
            int before = m.totalcoins;
            TapPinata(h, m);
            Assert.Equal(tap, m.taps);
            // Each of the first six taps adds 4 to 11 coins to the pinata's count while the purse
            // stays as it was.
            Assert.InRange(m.totalcoins - before, 4, 11);
            Assert.Equal(coins, h.Levels.COINSCOUNT);
            seen.Add(crack.Sprite);
            Assert.False(m.Tutorial.ActiveSelf);
        }

        // The crack changes on taps 1, 3 and 5 and stays on 2, 4 and 6.
        Assert.Equal([m.cracks[0], m.cracks[0], m.cracks[1], m.cracks[1], m.cracks[2], m.cracks[2]], seen);

        int six = m.totalcoins;
        TapPinata(h, m);
        Assert.False(m.crack);
        Assert.InRange(m.totalcoins - six, 50, 59);
        // The bounds add up the parts: 6 × 4 + 50 = 74 at least and 6 × 11 + 59 = 125 at most.
        Assert.InRange(m.totalcoins, 74, 125);
        Assert.Equal(coins + m.totalcoins, h.Levels.COINSCOUNT);
        Assert.Equal("+" + m.totalcoins, m.burstText!.Text);
        Assert.Equal(GamePlayState.Win, h.Game.CURRENTGAMEPLAYSTATE);
        Assert.Contains(stats, static l => l.Contains("\"missionType\":\"bonus\"", StringComparison.Ordinal));
        Assert.DoesNotContain(stats, static l => l.Contains("\"missionType\":\"level\"", StringComparison.Ordinal));

        // The pieces fall apart under the physics, each a body of mass 10; an eighth tap changes nothing.
        float top = m.crackedObjects.Max(static p => p.Position.Y);
        Assert.All(m.crackedObjects, static p => Assert.Equal(PinataManager.PieceMass, p.GetComponent<RigidBody>()!.Mass));
        TapPinata(h, m);
        // The counter stays at 6 because the bursting tap is not added to it, and neither is the
        // one after.
        Assert.Equal(6, m.taps);
        h.RunSeconds(1f);
        // Compares the highest piece, so a drop of more than 1 means that every piece now lies
        // below the old top.
        Assert.True(m.crackedObjects.Max(static p => p.Position.Y) < top - 1f, "the pieces did not fall");
        h.Until("the chest screen", () => h.Ui.chestScreen is { ActiveInHierarchy: true }, 400);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_chest_video_triples_the_coins_and_moves_on_after_the_count_even_from_nothing(bool nothing)
    {
        using GameRun h = Chest(level: 2, ads: AdsMode.All);
        PinataManager m = PinataManager.instance!;
        for (int tap = 0; tap < 7; tap++)
        {
            TapPinata(h, m);
        }

        h.Until("the chest screen's video button", () => h.Ui.chestScreen is { ActiveInHierarchy: true } && h.Element("Triple coins").ActiveInHierarchy, 600);
        if (nothing)
        {
            // A pinata that paid nothing: the video adds nothing and the label shows "+0" at once.
            m.totalcoins = 0;
        }

        // Taken before the button is tapped, as the reward changes both the purse and the label.
        int total = m.totalcoins, coins = h.Levels.COINSCOUNT, loads = h.GameplayLoads;
        h.Tap("Triple coins");
        h.Until("the video's reward", () => m.burstText!.Text == "+" + (3 * total), 400);
        long counted = h.Frame;
        // The burst has already paid the total once, so the video adds two more. With a total of
        // 80 the purse gains 160 while the label reads "+240".
        Assert.Equal(coins + (2 * total), h.Levels.COINSCOUNT);
        h.Until("the next level", () => h.GameplayLoads > loads, 600);
        // Turns the frames between the finished count and the next gameplay load into seconds of
        // game time.
        float waited = (h.Frame - counted) * Engine.Timing.GameClock.DefaultStep;
        Assert.InRange(waited, 1.8f, 3.5f);
    }
}
