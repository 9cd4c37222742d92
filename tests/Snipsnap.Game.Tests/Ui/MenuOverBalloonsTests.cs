/*
 * Makes sure that no side button of the menu lies over a balloon in any level or mini-game, at two
 * view shapes. The buttons' screen boxes are measured once, then each level is spawned, its
 * balloons are projected through the main camera, and overlaps are collected. Both kinds of box
 * share the same screen coordinates, which makes them directly comparable.
 */
using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Tests.Flow;
using Snipsnap.Game.Ui;

namespace Snipsnap.Game.Tests.Ui;

public sealed class MenuOverBalloonsTests
{
    /// <summary>
    /// These names must match children of the menu; a name that is not found makes the test throw
    /// instead of passing unnoticed.
    /// </summary>
    private static readonly string[] SideButtons = ["Lottery Button", "Sign In Button", "Shop", "Level Select Button"];

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public void No_side_button_of_the_menu_covers_a_balloon_of_any_level(int width, int height)
    {
        using GameRun g = new(new GameRunOptions { Pilot = true, View = (width, height) });
        SceneCamera cam = SceneCamera.Main!;
        Entity menu = UIController.instance!.MainMenuScreen!;
        List<(string Name, Vector4 Box)> buttons = [.. SideButtons.Select(n => (n, menu.FindChild(n)!.GetComponent<UiRect>()!.ScreenBounds()))];
        g.Levels.loadedLevel!.SetActive(false);
        List<string> covered = [];
        foreach (string path in new[] { "Levels", "MiniGames" }.SelectMany(static f => App.Resources.List(f)))
        {
            Entity level = App.Pool.Spawn(App.Resources.Load(path), Vector3.Zero, Quaternion.Identity);
            foreach (MeshRenderer balloon in level.GetComponentsInChildren<MeshRenderer>().Where(static r => r.Entity.Tag == "Balloon"))
            {
                // The box starts inside out, so the first projected corner replaces both limits.
                Vector2 lo = new(float.MaxValue), hi = new(float.MinValue);
                for (int c = 0; c < 8; c++)
                {
                    // Three bits of c choose one of the cube's eight corners: c = 5 gives (0.5,
                    // -0.5, 0.5).
                    Vector3 s = cam.WorldToScreenPoint(Vector3.Transform(new Vector3((c & 1) - 0.5f, ((c >> 1) & 1) - 0.5f, ((c >> 2) & 1) - 0.5f), balloon.Entity.WorldMatrix));
                    lo = Vector2.Min(lo, new Vector2(s.X, s.Y));
                    hi = Vector2.Max(hi, new Vector2(s.X, s.Y));
                }

                // A sphere fills a little less than the box round it.
                Vector2 inset = (hi - lo) * 0.12f;
                lo += inset;
                hi -= inset;
                foreach ((string name, Vector4 b) in buttons)
                {
                    // The comparisons are strict, so boxes that only touch at an edge do not count
                    // as covering.
                    if (lo.X < b.Z && b.X < hi.X && lo.Y < b.W && b.Y < hi.Y)
                    {
                        // Overlaps are gathered and reported together, so one failing run names
                        // all of them.
                        covered.Add($"{path} {balloon.Entity.Name} under {name}");
                    }
                }
            }

            level.SetActive(false);
            Entity.DestroyNow(level);
        }

        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }
}
