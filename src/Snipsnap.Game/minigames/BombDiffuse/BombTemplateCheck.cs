using Snipsnap.Engine.Animation;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Play;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// What a bomb template must hold: wires of the named colour to cut and others to avoid, every wire of the level in
/// exactly one of the two lists and of the colour its list says, one effect with an animator per wire, an explosion.
/// </summary>
public static class BombTemplateCheck
{
    /// <summary>Appends one line per problem, each naming the field.</summary>
    public static void Check(BombDiffuseManager m, List<string> problems)
    {
        string named = m.wireColor.ToString();
        if (m.solutionBands.Count == 0)
        {
            problems.Add($"solutionBands: empty, so the bomb is defused at the first cut");
        }

        if (m.wrongBands.Count == 0)
        {
            problems.Add($"wrongBands: empty, so there is no wrong wire to avoid");
        }

        Parallel(problems, nameof(m.solutionEffect), m.solutionEffect, nameof(m.solutionBands), m.solutionBands);
        Parallel(problems, nameof(m.wrongEffect), m.wrongEffect, nameof(m.wrongBands), m.wrongBands);
        foreach (Entity band in m.solutionBands)
        {
            if (ColourOf(band) is { } c && c != m.wireColor)
            {
                problems.Add($"solutionBands: '{band.Name}' is {c}, but the wires to cut are {named}");
            }
        }

        foreach (Entity band in m.wrongBands)
        {
            if (ColourOf(band) == m.wireColor)
            {
                problems.Add($"wrongBands: '{band.Name}' is {named}, the colour the player is told to cut");
            }
        }

        foreach (Entity band in BandTemplateCheck.Bands(m.Entity))
        {
            int lists = (m.solutionBands.Contains(band) ? 1 : 0) + (m.wrongBands.Contains(band) ? 1 : 0);
            if (lists != 1)
            {
                problems.Add($"solutionBands, wrongBands: wire '{band.Name}' is in {(lists == 0 ? "neither list, so cutting it does nothing" : "both lists")}");
            }
        }

        foreach (Entity band in m.solutionBands.Concat(m.wrongBands))
        {
            if (Array.IndexOf(BandTemplateCheck.Tags, band.Tag) < 0)
            {
                problems.Add($"solutionBands, wrongBands: '{band.Name}' has no band tag, so the blade never cuts it");
            }
        }

        if (m.failAnim == null)
        {
            problems.Add("failAnim: no explosion");
        }
    }

    private static void Parallel(List<string> problems, string field, List<Entity> effects, string bandsField, List<Entity> bands)
    {
        if (effects.Count != bands.Count)
        {
            problems.Add($"{field}: {effects.Count} effects for {bands.Count} {bandsField}; one a wire, in the same order");
        }

        foreach (Entity e in effects)
        {
            if (e.GetComponent<Animator>() == null)
            {
                problems.Add($"{field}: '{e.Name}' has no animator to play");
            }
        }
    }

    // The colour a wire reads as, from its first renderer; null for a wire drawn without one.
    private static BombDiffuseManager.WireColor? ColourOf(Entity band) =>
        BandLook.GetMaterial(band) is { } mat ? WireColors.Nearest(mat.Color) : null;
}
