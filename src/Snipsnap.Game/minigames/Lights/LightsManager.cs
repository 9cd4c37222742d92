using Snipsnap.Engine.Animation;
using Snipsnap.Engine.Content;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// Light the bulbs: every wire band leads to its own bulb, which lights (its animator plays) once the wire is cut;
/// cutting every wire wins. A fault band must not be cut: cutting one shorts the board (the spark effect shows) and
/// loses, and the fault is looked at before the win on every cut.
/// </summary>
public sealed class LightsManager : Component, ITemplateCheck
{
    /// <summary>How long after its creation the manager writes its instruction.</summary>
    public const float InstructionDelay = 0.2f;

    /// <summary>The registered instance.</summary>
    public static LightsManager? instance
    {
        get => GameSession.Current.Managers.Get<LightsManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>The bulbs, each with an animator that lights it; bulb i belongs to wire band i.</summary>
    public List<Entity> bulbs = [];

    /// <summary>The wires to cut, parallel to <see cref="bulbs"/>.</summary>
    public List<Entity> wireBands = [];

    /// <summary>The bands that must not be cut.</summary>
    public List<Entity> faultBands = [];

    /// <summary>Wire bands still standing.</summary>
    public int totalBands;

    /// <summary>Fault bands still standing.</summary>
    public int totalFaultBands;

    /// <summary>The short-circuit effect, hidden until a fault band is cut.</summary>
    public Entity? faultParticle;

    /// <summary>Localisation key of the instruction.</summary>
    public string miniGameText = "CUT THE WIRES TO LIGHT THE BULBS";

    /// <summary>Localisation key of the win line.</summary>
    public string miniGameSolutionText = "ALL LIT UP";

    /// <summary>Localisation key of the loss line.</summary>
    public string miniGameWrongText = "SHORT CIRCUIT";

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        // The bulbs stay dark until their wires are cut.
        foreach (Entity bulb in bulbs)
        {
            if (bulb.GetComponent<Animator>() is { } glow)
            {
                glow.Enabled = false;
            }
        }

        NewestWins.Claim(this);
        CallAfter(InstructionDelay, Init);
    }

    /// <inheritdoc/>
    protected override void OnDestroyed() => NewestWins.Release(this);

    /// <summary>Writes the instruction line.</summary>
    public void Init() => MiniGameFrame.ShowInstruction(miniGameText);

    /// <summary>Counts the wires and the fault bands.</summary>
    public void GetTotalNumberBands()
    {
        totalBands = wireBands.Count;
        totalFaultBands = faultBands.Count;
    }

    /// <summary>After a cut: lights the bulbs of the cut wires; a cut fault band loses, else every wire cut wins.</summary>
    public void CheckNumberBands()
    {
        UpdateWireBands();
        UpdateFaultBands();
        if (!MiniGameFrame.Playing)
        {
            // A heavy blade cuts several bands in one stroke; the first outcome stands.
            return;
        }

        if (totalFaultBands < faultBands.Count)
        {
            MiniGameFrame.Lose(miniGameWrongText);
        }
        else if (totalBands <= 0)
        {
            MiniGameFrame.Win(miniGameSolutionText);
        }
    }

    /// <summary>Recounts the standing wires and lights the bulb of every cut one.</summary>
    public void UpdateWireBands() => totalBands = TwoChoice.StandingWithEffects(wireBands, bulbs);

    /// <summary>Recounts the standing fault bands and shows the short circuit once one is cut.</summary>
    public void UpdateFaultBands()
    {
        totalFaultBands = TwoChoice.Standing(faultBands);
        if (totalFaultBands < faultBands.Count)
        {
            faultParticle?.SetActive(true);
        }
    }

    /// <summary>The next band the autoplayer cuts: the first standing wire, or a fault band to lose on purpose.</summary>
    public Entity? NextBand(bool lose) =>
        (lose && faultBands.Count > 0 ? faultBands : wireBands).FirstOrDefault(static b => b.ActiveInHierarchy);

    /// <inheritdoc/>
    public void CheckTemplate(List<string> problems)
    {
        if (wireBands.Count == 0)
        {
            problems.Add($"{nameof(wireBands)}: no wire, so the first cut anywhere wins");
        }

        if (bulbs.Count != wireBands.Count)
        {
            problems.Add($"{nameof(bulbs)}, {nameof(wireBands)}: {bulbs.Count} bulbs for {wireBands.Count} wires; each wire lights the bulb at its place in the list");
        }

        for (int i = 0; i < bulbs.Count; i++)
        {
            if (bulbs[i].GetComponent<Animator>() == null)
            {
                problems.Add($"{nameof(bulbs)}[{i}]: '{bulbs[i].Name}' has no animator to light it");
            }
        }

        foreach (Entity band in wireBands.Intersect(faultBands))
        {
            problems.Add($"{nameof(wireBands)}, {nameof(faultBands)}: '{band.Name}' is in both lists");
        }

        if (faultBands.Count > 0 && faultParticle == null)
        {
            problems.Add($"{nameof(faultParticle)}: not set, so a cut fault band shows nothing");
        }
        else if (faultParticle is { ActiveSelf: true })
        {
            problems.Add($"{nameof(faultParticle)}: '{faultParticle.Name}' shows from the start; it must be hidden until a fault band is cut");
        }
    }
}
