/*
 * Checks the shipped levels rather than fixtures: their number, band counts and game types, and
 * whether the blade can reach each band. The first test reads the templates straight from the
 * resources. The second spawns one level at a time into the running play scene and asks BandReach
 * for a cut point on every band. Both rely on Bands, which collects entities by tag.
 */
using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game;

namespace Snipsnap.Game.Tests.Core;

public sealed class LevelContentTests
{
    /// <summary>
    /// An entity counts as a band by its tag alone, so a band with a tag missing here would escape
    /// both tests.
    /// </summary>
    private static readonly string[] BandTags = ["Horizontal", "Vertical", "Diagonal", "Balloon"];

    [Fact]
    public void There_are_forty_normal_levels_with_four_to_sixteen_bands_rising_through_the_list()
    {
        using GameHarness h = new();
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

        // Compares averages of the first and last five levels, so single levels may dip without
        // failing. It depends on the order in which the resources are listed.
        Assert.True(counts.Take(5).Average() < counts.TakeLast(5).Average());
        Assert.Contains(normals, p => Bands(App.Resources.Load(p)).Any(static b => b.Tag == "Balloon"));
        Assert.Contains(App.Resources.List("MiniGames"), p => App.Resources.Load(p).GetComponent<BandManger>()!.currentGameType == GameType.BalloonPop);
    }

    [Fact]
    public void Every_band_of_every_level_lies_inside_the_blade_box_and_is_the_first_thing_its_ray_meets()
    {
        using GameHarness h = new();
        h.WaitForLevel();
        // The level loaded at boot would otherwise stand in the same space and could block the
        // rays.
        h.Levels.loadedLevel!.SetActive(false);
        List<string> problems = [];
        PhysicsCutWorld world = new();
        foreach (string path in App.Resources.List("Levels").Concat(App.Resources.List("MiniGames")))
        {
            Entity level = App.Pool.Spawn(App.Resources.Load(path), Vector3.Zero, Quaternion.Identity);
            foreach (Entity band in Bands(level))
            {
                // A null cut point means the band cannot be reached. Problems are gathered instead
                // of asserted here, so one run names all the faulty bands.
                if (BandReach.CutPoint(band, world, GameplaySceneBuilder.HolderHome.X, 1) == null)
                {
                    problems.Add($"{path} {band.Name}: no point of it is inside the box and first on the blade's ray");
                }
            }

            level.SetActive(false);
            // The level must be gone at once: if its colliders outlived this pass, they could be
            // hit before the next level's bands.
            Entity.DestroyNow(level);
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The middle of a band's front strip (its collider's centre) in the world.</summary>
    public static Vector3 FrontOf(Entity band) => band.GetComponent<BoxCollider>() is { } box ? band.TransformPoint(box.Center) : band.Position;

    /// <summary>
    /// The walks from the renderers and from the root overlap, so Distinct is what keeps a band
    /// from being counted more than once. Inactive renderers are included, as a template need not
    /// be active.
    /// </summary>
    private static List<Entity> Bands(Entity root) =>
        [.. root.GetComponentsInChildren<Snipsnap.Engine.Rendering.MeshRenderer>(includeInactive: true).Select(static r => r.Entity).Concat([root]).SelectMany(static e => Walk(e)).Distinct().Where(static e => BandTags.Contains(e.Tag))];

    /// <summary>
    /// Yields the parent before its children, depth first, without looking at whether an entity is
    /// active.
    /// </summary>
    private static IEnumerable<Entity> Walk(Entity e)
    {
        yield return e;
        foreach (Entity c in e.Children)
        {
            foreach (Entity d in Walk(c))
            {
                yield return d;
            }
        }
    }
}
