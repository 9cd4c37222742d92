using Snipsnap.Engine.Content;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// Noughts and crosses: two marks hang by bands over a board with one empty square. Cutting every band of the mark
/// that makes three in a row drops it there and wins; cutting every band of the other one drops it there and loses.
/// A mark's first child is the mark itself; every child after it is a band, whatever its tag.
/// </summary>
public sealed class TicTacToeManager : Component, ITemplateCheck
{
    /// <summary>The registered instance.</summary>
    public static TicTacToeManager? instance
    {
        get => GameSession.Current.Managers.Get<TicTacToeManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>The mark that makes three in a row.</summary>
    public Entity? Solution;

    /// <summary>The mark that makes no line.</summary>
    public Entity? Wrong;

    /// <summary>The band children of the mark that wins, collected at set-up.</summary>
    public List<Entity> solutionBands = [];

    /// <summary>The band children of the other mark, collected at set-up.</summary>
    public List<Entity> wrongBands = [];

    /// <summary>Bands of the mark that wins still standing.</summary>
    public int totalSolutionBands;

    /// <summary>Bands of the other mark still standing.</summary>
    public int totalWrongBands;

    /// <summary>Localisation key of the instruction.</summary>
    public string miniGameText = "CUT THE MARK THAT WINS";

    /// <summary>Localisation key of the win line.</summary>
    public string miniGameSolutionText = "THREE IN A ROW";

    /// <summary>Localisation key of the loss line.</summary>
    public string miniGameWrongText = "NO LINE THIS TIME";

    /// <inheritdoc/>
    public void CheckTemplate(List<string> problems) =>
        TwoChoice.Check(problems, nameof(Solution), Solution, Bands(Solution), nameof(Wrong), Wrong, Bands(Wrong));

    /// <inheritdoc/>
    protected override void OnCreate() => NewestWins.Claim(this);

    /// <inheritdoc/>
    protected override void OnDestroyed() => NewestWins.Release(this);

    /// <inheritdoc/>
    protected override void OnStart() => CallAfter(MiniGameFrame.InstructionDelay, Init);

    /// <summary>Writes the instruction line.</summary>
    public void Init() => MiniGameFrame.ShowInstruction(miniGameText);

    /// <summary>Collects each mark's band children and counts them.</summary>
    public void GetTotalNumberBands()
    {
        solutionBands = Bands(Solution);
        wrongBands = Bands(Wrong);
        totalSolutionBands = solutionBands.Count;
        totalWrongBands = wrongBands.Count;
    }

    /// <summary>After a cut: the wrong mark freed loses, else the right mark freed wins.</summary>
    public void CheckNumberBands()
    {
        UpdateSolutionBands();
        UpdateWrongBands();
        if (!MiniGameFrame.Playing)
        {
            return;
        }

        if (totalWrongBands <= 0)
        {
            MiniGameFrame.Lose(miniGameWrongText);
            DisableWrongBands();
            TwoChoice.Drop(Wrong);
        }
        else if (totalSolutionBands <= 0)
        {
            MiniGameFrame.Win(miniGameSolutionText);
            DisableSolutionBands();
            TwoChoice.Drop(Solution);
        }
    }

    /// <summary>Recounts the standing bands of the mark that wins.</summary>
    public void UpdateSolutionBands() => totalSolutionBands = TwoChoice.Standing(solutionBands);

    /// <summary>Recounts the standing bands of the other mark.</summary>
    public void UpdateWrongBands() => totalWrongBands = TwoChoice.Standing(wrongBands);

    /// <summary>Switches every band of the mark that wins off.</summary>
    public void DisableSolutionBands() => TwoChoice.Disable(solutionBands);

    /// <summary>Switches every band of the other mark off.</summary>
    public void DisableWrongBands() => TwoChoice.Disable(wrongBands);

    /// <summary>The next band the autoplayer cuts: of the mark that wins, or of the other to lose on purpose.</summary>
    public Entity? NextBand(bool lose) => TwoChoice.Next(solutionBands, wrongBands, lose);

    private static List<Entity> Bands(Entity? mark) => TwoChoice.BandsAfterFirst(mark);
}
