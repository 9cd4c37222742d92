using Snipsnap.Engine.Content;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// The falling-block puzzle: two blocks hang by bands over a stack with a gap. Cutting every band of the block that
/// fits drops it into the gap and wins; cutting every band of the other one drops it onto the stack and loses.
/// Only the blocks' children tagged as bands count.
/// </summary>
public sealed class TetrisManager : Component, ITemplateCheck
{
    private static readonly string[] BandTags = ["Horizontal", "Vertical", "Diagonal"];

    /// <summary>The registered instance.</summary>
    public static TetrisManager? instance
    {
        get => GameSession.Current.Managers.Get<TetrisManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>The block that fits the gap.</summary>
    public Entity? SolutionBlock;

    /// <summary>The block that does not fit.</summary>
    public Entity? WrongBlock;

    /// <summary>The band children of the block that fits, collected at set-up.</summary>
    public List<Entity> solutionBlockBands = [];

    /// <summary>The band children of the other block, collected at set-up.</summary>
    public List<Entity> wrongBlockBands = [];

    /// <summary>Bands of the block that fits still standing.</summary>
    public int totalSolutionBands;

    /// <summary>Bands of the other block still standing.</summary>
    public int totalWrongBands;

    /// <summary>Localisation key of the instruction.</summary>
    public string miniGameText = "CUT THE BLOCK THAT FITS";

    /// <summary>Localisation key of the win line.</summary>
    public string miniGameSolutionText = "PERFECT FIT";

    /// <summary>Localisation key of the loss line.</summary>
    public string miniGameWrongText = "THAT BLOCK DOES NOT FIT";

    /// <inheritdoc/>
    public void CheckTemplate(List<string> problems) =>
        TwoChoice.Check(problems, nameof(SolutionBlock), SolutionBlock, Bands(SolutionBlock), nameof(WrongBlock), WrongBlock, Bands(WrongBlock));

    /// <inheritdoc/>
    protected override void OnCreate() => NewestWins.Claim(this);

    /// <inheritdoc/>
    protected override void OnDestroyed() => NewestWins.Release(this);

    /// <inheritdoc/>
    protected override void OnStart() => CallAfter(MiniGameFrame.InstructionDelay, Init);

    /// <summary>Writes the instruction line.</summary>
    public void Init() => MiniGameFrame.ShowInstruction(miniGameText);

    /// <summary>Collects each block's band children and counts them.</summary>
    public void GetTotalNumberBands()
    {
        solutionBlockBands = Bands(SolutionBlock);
        wrongBlockBands = Bands(WrongBlock);
        totalSolutionBands = solutionBlockBands.Count;
        totalWrongBands = wrongBlockBands.Count;
    }

    /// <summary>After a cut: the wrong block freed loses, else the right block freed wins.</summary>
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
            TwoChoice.Drop(WrongBlock);
        }
        else if (totalSolutionBands <= 0)
        {
            WrongBlock?.SetActive(false);
            MiniGameFrame.Win(miniGameSolutionText);
            DisableSolutionBands();
            TwoChoice.Drop(SolutionBlock);
        }
    }

    /// <summary>Recounts the standing bands of the block that fits.</summary>
    public void UpdateSolutionBands() => totalSolutionBands = TwoChoice.Standing(solutionBlockBands);

    /// <summary>Recounts the standing bands of the other block.</summary>
    public void UpdateWrongBands() => totalWrongBands = TwoChoice.Standing(wrongBlockBands);

    /// <summary>Switches every band of the block that fits off.</summary>
    public void DisableSolutionBands() => TwoChoice.Disable(solutionBlockBands);

    /// <summary>Switches every band of the other block off.</summary>
    public void DisableWrongBands() => TwoChoice.Disable(wrongBlockBands);

    /// <summary>The next band the autoplayer cuts: of the block that fits, or of the other to lose on purpose.</summary>
    public Entity? NextBand(bool lose) => TwoChoice.Next(solutionBlockBands, wrongBlockBands, lose);

    private static List<Entity> Bands(Entity? block) =>
        block == null ? [] : [.. block.Children.Where(static c => Array.IndexOf(BandTags, c.Tag) >= 0)];
}
