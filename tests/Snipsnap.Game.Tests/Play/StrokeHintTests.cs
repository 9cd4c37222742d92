using System.Numerics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game;
using Snipsnap.Game.Services;
using Snipsnap.Game.Tests.Flow;
using Snipsnap.Game.Ui;

namespace Snipsnap.Game.Tests.Play;

/// <summary>The stroke hint in play, seen as a new player meets it: real taps, strokes and level loads.</summary>
public sealed class StrokeHintTests
{
    [Theory]
    [InlineData("English", "Swipe up or down across the band", "Swipe through the balloon")]
    [InlineData("ChineseSimplified", "上下滑动，剪断横着的皮筋", "划过气球，把它切开")]
    public void The_first_level_shows_the_stroke_in_play_until_the_first_cut_and_never_again(string language, string line, string balloonLine)
    {
        using GameRun h = new(new GameRunOptions { Pilot = true, WaitForLevel = false, Language = language });
        h.WaitForLevel();
        StrokeHint hint = SceneQuery.FindAll<StrokeHint>().Single();
        Assert.False(hint.Showing, "not on the menu, which has a hint of its own");

        h.Tap(UIController.instance!.startButton!.Entity);
        h.Run(10);
        Assert.True(hint.Showing);
        Assert.Equal(line, Line(hint));

        // The fingertip draws the stroke: it moves between frames, up and down over the apple's middle.
        Vector3 a = Tip(hint);
        h.Run(20);
        Vector3 b = Tip(hint);
        Assert.True(MathF.Abs(b.Y - a.Y) > 20f && MathF.Abs(b.X - a.X) < 5f, $"{a} -> {b}");

        h.Drag(new Vector2(267f, 630f), new Vector2(267f, 420f), 31);
        Assert.False(hint.Showing);
        h.Run(200);
        Assert.False(hint.Showing);
        Assert.Equal(1, h.Context.Prefs.GetInt(StrokeHint.SeenKey("Horizontal")));
        Assert.Equal(1, h.Context.Prefs.GetInt(StrokeHint.SeenKey("Vertical")));

        // The next level is the first with balloons: only the balloon's stroke is shown there.
        h.WinAndNext();
        h.Tap(UIController.instance!.startButton!.Entity);
        StrokeHint next = SceneQuery.FindAll<StrokeHint>().Single();

        // The second level first offers a weapon to try; the stroke waits until the offer is answered.
        h.Run(2);
        Assert.False(next.Showing);
        h.Tap("Try Free");
        for (int i = 0; i < 90; i++)
        {
            h.Run(1);
            Assert.True(next.Showing);
            Assert.Equal(balloonLine, Line(next));
        }
    }

    [Theory]
    [InlineData("L008", "Swipe across the slanted band", "Horizontal,Vertical")]
    [InlineData("L020", "Swipe through the balloon", "Horizontal,Vertical,Diagonal")]
    public void The_first_level_of_a_new_band_kind_shows_its_stroke(string level, string line, string seen)
    {
        using GameRun h = new(new GameRunOptions { Pilot = true, WaitForLevel = false }.WithPrefs([.. seen.Split(',').Select(static kind => (StrokeHint.SeenKey(kind), (object)1))]));
        h.WaitForLevelScene();
        h.Levels.NormalLevels = [level];
        h.WaitForLevel();
        h.Tap(UIController.instance!.startButton!.Entity);
        h.Run(10);
        StrokeHint hint = SceneQuery.FindAll<StrokeHint>().Single();
        Assert.True(hint.Showing);
        Assert.Equal(line, Line(hint));
    }

    private static string Line(StrokeHint hint) => hint.Entity.FindPath("Stroke Hint/Screen/Line")!.GetComponent<UiText>()!.Text;

    private static Vector3 Tip(StrokeHint hint) => hint.Entity.FindPath("Stroke Hint/Screen/Fingertip")!.Position;
}
