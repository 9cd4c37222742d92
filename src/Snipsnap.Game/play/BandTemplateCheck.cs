using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Play;

/// <summary>
/// What a level template must hold for its bands to be cut: a band-cutting level has bands, every band has the
/// collider the blade's ray and sweep meet on the blade's layer, and balloons have their burst effect.
/// </summary>
public static class BandTemplateCheck
{
    /// <summary>The tags of cuttable objects.</summary>
    public static readonly string[] Tags = ["Horizontal", "Vertical", "Diagonal", "Balloon"];

    /// <summary>The layer the blade's ray and sweep look at (mask 1).</summary>
    public const int BladeLayer = 0;

    /// <summary>The game types whose win test counts the bands.</summary>
    public static bool CountsBands(GameType type) => type is GameType.Normal or GameType.BalloonPop or GameType.HairCutting;

    /// <summary>Every tagged object at or below the root, depth first.</summary>
    public static List<Entity> Bands(Entity root)
    {
        List<Entity> found = [];
        Walk(root, found);
        return found;
    }

    /// <summary>Appends one line per problem of the level under <paramref name="manager"/>.</summary>
    public static void Check(BandManger manager, List<string> problems)
    {
        List<Entity> bands = Bands(manager.Entity);
        if (CountsBands(manager.currentGameType) && !bands.Any(static b => b.ActiveSelf))
        {
            problems.Add($"currentGameType: a {manager.currentGameType} level needs at least one active object tagged {string.Join(", ", Tags)}");
        }

        foreach (Entity band in bands)
        {
            bool balloon = band.Tag == "Balloon";
            if (balloon ? band.GetComponent<Collider>() == null : band.GetComponent<BoxCollider>() == null)
            {
                problems.Add($"band '{band.Name}' ({band.Tag}): needs {(balloon ? "a collider" : "a BoxCollider (its front strip)")} for the blade to meet");
            }

            if (band.Layer != BladeLayer)
            {
                problems.Add($"band '{band.Name}'.layer: {band.Layer}, but the blade only meets layer {BladeLayer}");
            }
        }

        if (manager.balloonParticle == null && bands.Any(static b => b.Tag == "Balloon"))
        {
            problems.Add("balloonParticle: the level has balloons but no burst effect");
        }
    }

    private static void Walk(Entity e, List<Entity> found)
    {
        if (Array.IndexOf(Tags, e.Tag) >= 0)
        {
            found.Add(e);
        }

        foreach (Entity c in e.Children)
        {
            Walk(c, found);
        }
    }
}
