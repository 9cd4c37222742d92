/*
 * Checks the content the program plays, not fixtures. The first test loads templates through
 * App.Resources and counts their bands. The others boot a LintGame on the content folder, run one
 * lint pass over it and fail with the problems it lists.
 */
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game;
using Snipsnap.Game.Lint;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Core;

public sealed class LevelContentTests
{
    [Fact]
    public void There_are_forty_normal_levels_with_four_to_sixteen_bands_rising_through_the_list()
    {
        using GameRun h = new(new GameRunOptions { WaitForLevel = false });
        // App.Resources is static and serves the running game, so h must stay alive although only
        // its start matters here.
        List<string> normals = App.Resources.List("Levels");
        Assert.True(normals.Count >= 40, $"only {normals.Count} normal levels");
        List<int> counts = [];
        foreach (string path in normals)
        {
            Entity t = App.Resources.Load(path);
            Assert.Equal(GameType.Normal, t.GetComponent<BandManger>()!.currentGameType);
            int n = Bands(t).Count;
            Assert.InRange(n, 4, 16);
            counts.Add(n);
        }

        // Comparing the averages of five levels at each end lets a single level dip while the list
        // as a whole still rises.
        Assert.True(counts.Take(5).Average() < counts.TakeLast(5).Average());
        Assert.Contains(normals, p => Bands(App.Resources.Load(p)).Any(static b => b.Tag == "Balloon"));
        Assert.Contains(App.Resources.List("MiniGames"), p => App.Resources.Load(p).GetComponent<BandManger>()!.currentGameType == GameType.BalloonPop);
    }

    [Fact]
    public void Every_band_of_every_level_lies_inside_the_blade_box_and_the_view_and_is_the_first_thing_its_ray_meets()
    {
        using LintGame game = new(ContentPaths.Root);
        List<LintProblem> problems = [];
        new BandReachPass().Run(game, problems);
        // An empty problem list means something only if the game did boot.
        Assert.True(game.Booted);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Two portrait shapes, one narrow (540 / 960 = 0.5625) and one wider (768 / 1024 = 0.75).
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public void The_bonus_knife_pickup_shows_whole_in_the_view_and_no_level_hides_it(int width, int height)
    {
        using LintGame game = new(ContentPaths.Root, width, height);
        List<LintProblem> problems = [];
        new PickupInViewPass().Run(game, problems);
        Assert.True(game.Booted);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static List<Entity> Bands(Entity root) => BandTemplateCheck.Bands(root);
}
