using System.Numerics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Play;

/// <summary>The play side of a run: a fixture level whose bands the test adds, a fake physics world for the blade, and raw finger frames.</summary>
public static class PlayLevel
{
    /// <summary>A run whose only level is a fixture with <paramref name="bands"/> empty "Horizontal" bands; the blade asks a <see cref="FakeWorld"/>.</summary>
    public static GameRunOptions Options(GameType type = GameType.Normal, bool ballObject = false, int bands = 50) => new()
    {
        Pilot = true,
        Templates = new Dictionary<string, Func<Entity>> { ["Levels/P00"] = () => Fixture(type, ballObject, bands) },
        Lists = static lm => lm.NormalLevels = ["P00"],
        AfterLevel = static run => run.Blade.World = new FakeWorld(),
    };

    /// <summary>The fake world the blade asks.</summary>
    public static FakeWorld World(this GameRun run) => (FakeWorld)run.Blade.World!;

    /// <summary>A band object for the fake world to report.</summary>
    public static Entity Band(string tag, string name = "Test Band") => new(name) { Tag = tag, Position = new Vector3(0.5f, 5f, 0f) };

    /// <summary>Taps the menu's play button as a player does, leaving the menu for play: one frame down, one up, one more.</summary>
    public static void TapPlay(this GameRun run)
    {
        run.Press(UiTargets.Centre(run.Ui.startButton!.Entity.GetComponent<UiRect>()!));
        run.Release();
        run.Host.Step();
    }

    public static void Press(this GameRun run, Vector2 p)
    {
        run.Context.Input.Press(p);
        run.Host.Step();
    }

    public static void MoveTo(this GameRun run, Vector2 p)
    {
        run.Context.Input.MoveTo(p);
        run.Host.Step();
    }

    public static void Release(this GameRun run)
    {
        run.Context.Input.Release();
        run.Host.Step();
    }

    /// <summary>A drag of several frames by a step; a 1-pixel wobble on the other axis arms the direction detection.</summary>
    public static Vector2 Stroke(this GameRun run, Vector2 from, Vector2 step, int frames)
    {
        // The first drag frame compares with where the last touch left off; start that at the press point.
        run.Blade.endMouse = new Vector3(from, 0f);
        run.Press(from);
        Vector2 p = from;
        Vector2 wobble = MathF.Abs(step.X) > MathF.Abs(step.Y) ? new Vector2(0f, 1f) : new Vector2(1f, 0f);
        for (int i = 0; i < frames; i++)
        {
            p += step + (i % 2 == 0 ? wobble : -wobble);
            run.MoveTo(p);
        }

        return p;
    }

    private static Entity Fixture(GameType type, bool ballObject, int bands)
    {
        Entity root = Entity.CreateTemplate("Play Fixture");
        BandManger bm = root.AddComponent<BandManger>();
        bm.currentGameType = type;
        bm.ballObject = ballObject;
        for (int i = 0; i < bands; i++)
        {
            Entity b = Entity.CreateTemplate("Band " + i);
            b.Tag = "Horizontal";
            b.SetParent(root);
        }

        return root;
    }
}
