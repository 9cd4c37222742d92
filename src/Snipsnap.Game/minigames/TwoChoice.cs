using Snipsnap.Engine.Animation;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// The rule of the pick-one puzzles (the falling block, noughts and crosses): a right object and a wrong one hang
/// by bands. The level is lost once every band of the wrong one is cut, won once every band of the right one is,
/// and cutting some bands of the wrong one is allowed while one of them still holds.
/// </summary>
public static class TwoChoice
{
    /// <summary>Bands of a list still standing (a cut band's object is already off).</summary>
    public static int Standing(List<Entity> bands) => bands.Count(static b => b.ActiveInHierarchy);

    /// <summary>The bands an object hangs by when its first child is its picture: every child from the second on.</summary>
    public static List<Entity> BandsAfterFirst(Entity? hung) => hung == null ? [] : [.. hung.Children.Skip(1)];

    /// <summary>
    /// Bands of a list still standing, switching on the animator of the effect at each cut band's place in the
    /// parallel list (a bulb, a wire's spark); an effect already on is left running.
    /// </summary>
    public static int StandingWithEffects(List<Entity> bands, List<Entity> effects)
    {
        int standing = 0;
        for (int i = 0; i < bands.Count; i++)
        {
            if (bands[i].ActiveInHierarchy)
            {
                standing++;
            }
            else if (i < effects.Count && effects[i].GetComponent<Animator>() is { Enabled: false } effect)
            {
                effect.Enabled = true;
            }
        }

        return standing;
    }

    /// <summary>Switches every band of a list off.</summary>
    public static void Disable(List<Entity> bands)
    {
        foreach (Entity b in bands)
        {
            b.SetActive(false);
        }
    }

    /// <summary>Sets the freed object moving (it falls into place, or onto the board where it does not fit).</summary>
    public static void Drop(Entity? freed)
    {
        if (freed?.GetComponent<Animator>() is { } move)
        {
            move.Enabled = true;
        }
    }

    /// <summary>The next band the autoplayer cuts: of the right object, or of the wrong one to lose on purpose.</summary>
    public static Entity? Next(List<Entity> right, List<Entity> wrong, bool lose) =>
        (lose ? wrong : right).FirstOrDefault(static b => b.ActiveInHierarchy);

    /// <summary>The lint's rule for a template: both objects are set, different, and each hangs by at least one band.</summary>
    public static void Check(List<string> problems, string rightField, Entity? right, List<Entity> rightBands, string wrongField, Entity? wrong, List<Entity> wrongBands)
    {
        if (right == null || wrong == null)
        {
            problems.Add($"{(right == null ? rightField : wrongField)}: not set");
            return;
        }

        if (right == wrong)
        {
            problems.Add($"{rightField}, {wrongField}: the same object '{right.Name}'");
        }

        if (rightBands.Count == 0)
        {
            problems.Add($"{rightField}: '{right.Name}' hangs by no band, so it can never be freed");
        }

        if (wrongBands.Count == 0)
        {
            problems.Add($"{wrongField}: '{wrong.Name}' hangs by no band, so the level cannot be lost");
        }
    }
}
