using Snipsnap.Game;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Core;

/// <summary>What a long run holds on to must not grow with the levels played.</summary>
public sealed class LongRunTests
{
    [Fact]
    public void The_pool_holds_the_templates_of_this_level_not_of_every_level_played()
    {
        using GameRun h = new(new GameRunOptions { Pilot = true, WaitForLevel = false });
        h.WaitForLevel();
        List<int> held = [];
        for (int level = 0; level < 30; level++)
        {
            h.WinAndNext();
            held.Add(h.Context.Pool.TemplateCount);
        }

        // Every reload reads its templates afresh after the asset unload; the old ones go with their copies.
        Assert.True(held[^1] <= held[4], string.Join(", ", held));
        Assert.InRange(held.Max(), 1, 12);
    }
}
