/*
 * Checks that a chest level shows no bonus knife and that a tap at the hidden pickup's place asks
 * for no video, then breaks the pinata by taps alone to show that the level can still be won.
 */
using System.Numerics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Rendering;
using Snipsnap.Game.Core;
using Snipsnap.Game.MiniGames;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Play;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Play;

/// <summary>The bonus knife in a level played by taps: a chest level's pinata keeps every tap it needs.</summary>
public sealed class BonusKnifeTapLevelTests
{
    [Fact]
    public void A_chest_level_offers_no_bonus_knife_and_a_tap_where_the_pickup_would_float_leaves_the_pinata_to_its_taps()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.All, AdSeconds = 0.5f }.WithPrefs(("EnableChest", 1)));
        List<string> asked = [];
        // Collects only video requests, so an empty list means that no tap reached the pickup.
        h.Context.Trace.EventWritten += l =>
        {
            if (l.Contains("videoAsked", StringComparison.Ordinal))
            {
                asked.Add(l);
            }
        };
        Entity pickup = h.Game.bonusKnife!;
        h.Run(5);
        Assert.False(pickup.ActiveInHierarchy);

        // Where the pickup floats in a level played with the blade.
        Vector3 at = ScreenMath.WorldToScreen(pickup.Position);
        h.Tap(new Vector2(at.X, at.Y));
        h.RunSeconds(2f);
        Assert.Empty(asked);
        // The cutter is still off, so the stray tap has not brought in the blade.
        Assert.True(InputManager.instance!.inputDisable);

        PinataManager m = PinataManager.instance!;
        // Seven taps at most have to win; the loop stops early once the state is no longer Game.
        for (int tap = 0; tap < 7 && h.Game.CURRENTGAMEPLAYSTATE == GamePlayState.Game; tap++)
        {
            // The position is read anew for each tap, so the tap follows the pinata if it has
            // moved.
            Vector3 s = ScreenMath.WorldToScreen(m.crackedObjects[0].Position);
            h.Tap(new Vector2(s.X, s.Y));
            h.Run(20);
        }

        Assert.Equal(GamePlayState.Win, h.Game.CURRENTGAMEPLAYSTATE);
    }
}
