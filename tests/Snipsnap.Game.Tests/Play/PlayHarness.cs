using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game;
using Snipsnap.Game.Tests.Core;

namespace Snipsnap.Game.Tests.Play;

/// <summary>The play scene with a fixture level whose bands the test adds, and a fake physics world.</summary>
public sealed class PlayHarness : IDisposable
{
    public PlayHarness(GameType type = GameType.Normal, bool ballObject = false, int bands = 50, (int W, int H)? view = null)
    {
        Game = new GameHarness(ctx =>
        {
            if (view is { } v)
            {
                ctx.Screen.Width = v.W;
                ctx.Screen.Height = v.H;
            }

            ctx.Resources.RegisterCoded("Levels/P00", () =>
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
            });
        });
        Game.WaitForLevelScene();
        Game.Levels.NormalLevels = ["P00"];
        Game.WaitForLevel();
        Input.World = World;
    }

    public GameHarness Game { get; }

    public FakeWorld World { get; } = new();

    public InputManager Input => InputManager.instance!;

    public Entity Band(string tag, string name = "Test Band")
    {
        Entity e = new(name) { Tag = tag };
        e.Position = new Vector3(0.5f, 5f, 0f);
        return e;
    }

    /// <summary>Taps the menu's play button as a player does, leaving the menu for play.</summary>
    public void TapPlay()
    {
        Press(Snipsnap.Game.Tests.Shop.Finger.CentreOf(UIController.instance!.startButton!.Entity));
        Release();
        Game.Host.Step();
    }

    public void Press(Vector2 p)
    {
        Game.Context.Input.Press(p);
        Game.Host.Step();
    }

    public void MoveTo(Vector2 p)
    {
        Game.Context.Input.MoveTo(p);
        Game.Host.Step();
    }

    public void Release()
    {
        Game.Context.Input.Release();
        Game.Host.Step();
    }

    /// <summary>A drag of several frames by a step; a 1-pixel wobble on the other axis arms the direction detection.</summary>
    public Vector2 Drag(Vector2 from, Vector2 step, int frames)
    {
        // The first drag frame compares with where the last touch left off; start that at the press point.
        Input.endMouse = new Vector3(from, 0f);
        Press(from);
        Vector2 p = from;
        Vector2 wobble = MathF.Abs(step.X) > MathF.Abs(step.Y) ? new Vector2(0f, 1f) : new Vector2(1f, 0f);
        for (int i = 0; i < frames; i++)
        {
            p += step + (i % 2 == 0 ? wobble : -wobble);
            MoveTo(p);
        }

        return p;
    }

    public void Dispose() => Game.Dispose();
}
