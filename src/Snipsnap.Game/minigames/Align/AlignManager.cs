using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Animation;
using Snipsnap.Engine.Content;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// Align: parts that belong and parts that do not, all held by bands. Each freed right part moves into line; the
/// level is won once every right part is in line (the wrong ones vanish) and lost as soon as a wrong part is freed.
/// </summary>
public sealed class AlignManager : Component, ITemplateCheck
{
    /// <summary>The registered instance.</summary>
    public static AlignManager? instance
    {
        get => GameSession.Current.Managers.Get<AlignManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>Localisation key of the instruction.</summary>
    public string miniGameText = "FREE ONLY THE PARTS THAT FIT";

    /// <summary>Localisation key of the win line.</summary>
    public string miniGameSolutionText = "WELL DONE";

    /// <summary>Localisation key of the loss line.</summary>
    public string miniGameWrongText = "THAT PART DOES NOT FIT";

    /// <summary>The parts that belong; each has an animator (off at start) that moves it into line, and band children.</summary>
    public List<Entity> parts = [];

    /// <summary>The parts that do not belong, with band children.</summary>
    public List<Entity> worngParts = [];

    /// <summary>Bands still standing on each right part, recounted after every cut.</summary>
    public int[] bandsinParts = [];

    /// <summary>Bands still standing on each wrong part, recounted after every cut.</summary>
    public int[] bandsinWrongParts = [];

    /// <summary>Bands of each right part at set-up (written to the log).</summary>
    public int[] totalBandsInParts = [];

    /// <summary>Right parts freed.</summary>
    public int winCount;

    /// <summary>Where the blade holder is put when the level starts.</summary>
    public Vector3 startPos;

    /// <inheritdoc/>
    public void CheckTemplate(List<string> problems)
    {
        if (parts.Count == 0)
        {
            problems.Add("parts: no parts that belong");
        }

        foreach (Entity p in parts)
        {
            if (p.GetComponent<Animator>() is not { Enabled: false })
            {
                problems.Add($"parts: '{p.Name}' needs an animator switched off at start (it moves the part into line)");
            }
        }

        foreach (Entity p in parts.Concat(worngParts))
        {
            if (HeldBands.Count(p) == 0)
            {
                problems.Add($"'{p.Name}': no band holds it, so it counts as freed at the first cut");
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        NewestWins.Claim(this);
        bandsinParts = new int[parts.Count];
        totalBandsInParts = new int[parts.Count];
        bandsinWrongParts = new int[worngParts.Count];
    }

    /// <inheritdoc/>
    protected override void OnDestroyed() => NewestWins.Release(this);

    /// <inheritdoc/>
    protected override void OnStart()
    {
        HeldBands.MoveBlade(startPos);
        this.CallAfter(MiniGameFrame.InstructionDelay, Init);
    }

    /// <summary>Writes the instruction line.</summary>
    public void Init() => MiniGameFrame.ShowInstruction(miniGameText);

    /// <summary>Counts each right part's bands at set-up.</summary>
    public void GetTotalNumberBands()
    {
        for (int i = 0; i < parts.Count; i++)
        {
            totalBandsInParts[i] = HeldBands.Count(parts[i]);
            App.Log.Info($"Align part {i}: {totalBandsInParts[i]} bands");
        }
    }

    /// <summary>After a cut: recounts the bands and looks at what is freed.</summary>
    public void CheckBands()
    {
        // A heavy blade cuts several bands in one frame; once one of them decided the level, the rest change nothing.
        if (!MiniGameFrame.Playing)
        {
            return;
        }

        for (int i = 0; i < parts.Count; i++)
        {
            bandsinParts[i] = HeldBands.Count(parts[i]);
        }

        for (int i = 0; i < worngParts.Count; i++)
        {
            bandsinWrongParts[i] = HeldBands.Count(worngParts[i]);
        }

        CheckObjects();
    }

    /// <summary>Moves every freed right part into line, loses on a freed wrong part, wins once all right parts are in line.</summary>
    public void CheckObjects()
    {
        for (int i = 0; i < parts.Count; i++)
        {
            if (bandsinParts[i] <= 0 && !HeldBands.Placed(parts[i]))
            {
                HeldBands.Place(parts[i]);
                winCount++;
            }
        }

        if (bandsinWrongParts.Any(static n => n <= 0))
        {
            MiniGameFrame.Lose(miniGameWrongText);
            return;
        }

        if (winCount == parts.Count && winCount != 0)
        {
            foreach (Entity w in worngParts)
            {
                w.SetActive(false);
            }

            MiniGameFrame.Win(miniGameSolutionText);
        }
    }

    /// <summary>The band the autoplayer cuts next: of the first right part still held, or of a wrong part when it loses on purpose.</summary>
    public Entity? NextBand(bool lose)
    {
        IEnumerable<Entity> from = lose && worngParts.Count > 0 ? worngParts : parts;
        return from.Select(HeldBands.First).FirstOrDefault(static b => b != null);
    }
}
