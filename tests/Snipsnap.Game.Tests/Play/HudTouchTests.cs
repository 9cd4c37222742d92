using System.Numerics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Play;

/// <summary>
/// The HUD only shows things during play: a stroke that begins on one of its pills (the level, the coins, the bomb's
/// colour word) moves the blade like a stroke anywhere else in the view, with the real screens and the real physics.
/// </summary>
public sealed class HudTouchTests
{
    [Theory]
    [InlineData(null, "Level")]
    [InlineData(null, "Coins")]
    [InlineData("D01", "Bomb Text")]
    public void A_stroke_that_begins_on_a_hud_pill_moves_the_blade(string? miniGame, string pill)
    {
        GameRunOptions options = new() { Pilot = true };
        using GameRun h = new(miniGame == null ? options : (options with { Lists = lm => lm.MiniGameLevels = [miniGame] }).WithPrefs(("VTotalLevel", 1)));
        h.TapPlay();
        h.Until("the pill shows", () => h.Ui.Hud!.Entity.FindDescendant(pill) is { ActiveInHierarchy: true }, 600);
        Entity shown = h.Ui.Hud!.Entity.FindDescendant(pill)!;
        h.Run(30);
        Vector3 home = h.Blade.scissor!.Position;
        Vector2 from = UiTargets.Centre(shown.GetComponent<UiRect>()!);
        h.Press(from);
        for (int i = 1; i <= 20; i++)
        {
            h.MoveTo(from + new Vector2(i % 2, -12f * i));
        }

        h.Release();
        Assert.Equal(GamePlayState.Game, h.Game.CURRENTGAMEPLAYSTATE);
        Assert.True(home.Y - h.Blade.scissor.Position.Y > 1f, $"a stroke from the {pill} pill moved the blade from {home} to {h.Blade.scissor.Position}");
    }
}
