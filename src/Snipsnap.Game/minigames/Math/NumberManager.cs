using Snipsnap.Engine.Content;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// The right answer: a sum is asked on a board, and two answers hang below it by bands. Cutting every band of the
/// right one wins and shows the solved sum; cutting every band of the wrong one loses and shows it crossed out,
/// even when some bands of the right one went first. An answer's first child is the answer itself; every child
/// after it is a band.
/// </summary>
public sealed class NumberManager : Component, ITemplateCheck
{
    /// <summary>The registered instance.</summary>
    public static NumberManager? instance
    {
        get => GameSession.Current.Managers.Get<NumberManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>The right answer.</summary>
    public Entity? Solution;

    /// <summary>The wrong answer.</summary>
    public Entity? WrongNumber;

    /// <summary>Shown on a win (the sum solved).</summary>
    public Entity? solutionBoard;

    /// <summary>Shown on a loss (the wrong sum crossed out).</summary>
    public Entity? wrongBoard;

    /// <summary>The band children of the right answer, collected at set-up.</summary>
    public List<Entity> solutionBands = [];

    /// <summary>The band children of the wrong answer, collected at set-up.</summary>
    public List<Entity> wrongNumberBands = [];

    /// <summary>Bands of the right answer still standing.</summary>
    public int totalSolutionBands;

    /// <summary>Bands of the wrong answer still standing.</summary>
    public int totalWrongNumberBands;

    /// <summary>Localisation key of the instruction.</summary>
    public string miniGameText = "CUT THE RIGHT ANSWER";

    /// <summary>Localisation key of the win line.</summary>
    public string miniGameSolutionText = "CORRECT ANSWER";

    /// <summary>Localisation key of the loss line.</summary>
    public string miniGameWrongText = "WRONG ANSWER";

    /// <inheritdoc/>
    protected override void OnCreate() => NewestWins.Claim(this);

    /// <inheritdoc/>
    protected override void OnDestroyed() => NewestWins.Release(this);

    /// <inheritdoc/>
    protected override void OnStart() => CallAfter(MiniGameFrame.InstructionDelay, Init);

    /// <summary>Writes the instruction line.</summary>
    public void Init() => MiniGameFrame.ShowInstruction(miniGameText);

    /// <summary>Collects each answer's band children and counts them.</summary>
    public void GetTotalNumberBands()
    {
        solutionBands = Bands(Solution);
        wrongNumberBands = Bands(WrongNumber);
        totalSolutionBands = solutionBands.Count;
        totalWrongNumberBands = wrongNumberBands.Count;
    }

    /// <summary>After a cut: the wrong answer freed loses, else the right answer freed wins.</summary>
    public void CheckNumberBands()
    {
        UpdateSolutionBands();
        UpdateWrongNumberBands();
        if (!MiniGameFrame.Playing)
        {
            // A heavy blade cuts several bands in one stroke; the first answer freed decides.
            return;
        }

        if (totalWrongNumberBands <= 0)
        {
            wrongBoard?.SetActive(true);
            MiniGameFrame.Lose(miniGameWrongText);
            DisableWrongBands();
            TwoChoice.Drop(WrongNumber);
        }
        else if (totalSolutionBands <= 0)
        {
            solutionBoard?.SetActive(true);
            WrongNumber?.SetActive(false);
            MiniGameFrame.Win(miniGameSolutionText);
            DisableSolutionBands();
            TwoChoice.Drop(Solution);
        }
    }

    /// <summary>Recounts the standing bands of the right answer.</summary>
    public void UpdateSolutionBands() => totalSolutionBands = TwoChoice.Standing(solutionBands);

    /// <summary>Recounts the standing bands of the wrong answer.</summary>
    public void UpdateWrongNumberBands() => totalWrongNumberBands = TwoChoice.Standing(wrongNumberBands);

    /// <summary>Switches every band of the right answer off.</summary>
    public void DisableSolutionBands() => TwoChoice.Disable(solutionBands);

    /// <summary>Switches every band of the wrong answer off.</summary>
    public void DisableWrongBands() => TwoChoice.Disable(wrongNumberBands);

    /// <summary>The next band the autoplayer cuts: of the right answer, or of the wrong one to lose on purpose.</summary>
    public Entity? NextBand(bool lose) => TwoChoice.Next(solutionBands, wrongNumberBands, lose);

    /// <inheritdoc/>
    public void CheckTemplate(List<string> problems)
    {
        TwoChoice.Check(problems, nameof(Solution), Solution, Bands(Solution), nameof(WrongNumber), WrongNumber, Bands(WrongNumber));
        // One right answer a board: the markers, where a template puts them, sit on the answers the manager names.
        Entity root = Entity.Root;
        Marked<SolutionNumber>(problems, root, nameof(Solution), Solution);
        Marked<WrongNumber>(problems, root, nameof(WrongNumber), WrongNumber);
        Board(problems, nameof(solutionBoard), solutionBoard);
        Board(problems, nameof(wrongBoard), wrongBoard);
    }

    private static void Marked<T>(List<string> problems, Entity root, string field, Entity? answer)
        where T : Component
    {
        List<T> marks = root.GetComponentsInChildren<T>(includeInactive: true);
        if (marks.Count > 1)
        {
            problems.Add($"{field}: {marks.Count} objects are marked {typeof(T).Name} ({string.Join(", ", marks.Select(static m => $"'{m.Entity.Name}'"))}); a board has one");
        }
        else if (marks.Count == 1 && marks[0].Entity != answer)
        {
            problems.Add($"{field}: '{marks[0].Entity.Name}' is marked {typeof(T).Name} but is not the answer the manager names");
        }
    }

    private static void Board(List<string> problems, string field, Entity? board)
    {
        if (board == null)
        {
            problems.Add($"{field}: not set");
        }
        else if (board.ActiveSelf)
        {
            problems.Add($"{field}: '{board.Name}' shows from the start; it must be hidden until the answer is cut");
        }
    }

    private static List<Entity> Bands(Entity? answer) => TwoChoice.BandsAfterFirst(answer);
}
