using Snipsnap.Engine;
using Snipsnap.Engine.Animation;
using Snipsnap.Engine.Content;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;
using Snipsnap.Game.Play;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// Bomb defusal: the HUD names a wire colour; cutting every wire of that colour defuses the bomb, and the first cut
/// of any other wire blows it up at once, however few right wires are left. The failure screen's line for the
/// named colour, made ready at the start, says what went wrong.
/// </summary>
public sealed class BombDiffuseManager : Component, ITemplateCheck
{
    /// <summary>The colour of the wires to cut; also the index of its line in the HUD and on the failure screen.</summary>
    public enum WireColor
    {
        /// <summary>Green wires.</summary>
        Green = 0,

        /// <summary>Red wires.</summary>
        Red = 1,

        /// <summary>Blue wires.</summary>
        Blue = 2,

        /// <summary>Yellow wires.</summary>
        Yellow = 3,
    }

    /// <summary>The failure screen's child holding a line per wire colour.</summary>
    public const int FailureColoursChild = 2;

    /// <summary>The language whose lines the screens hold as plain text; any other shows the lines' alternatives.</summary>
    public const string English = "English";

    /// <summary>The registered instance.</summary>
    public static BombDiffuseManager? instance
    {
        get => GameSession.Current.Managers.Get<BombDiffuseManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>The wires of the named colour.</summary>
    public List<Entity> solutionBands = [];

    /// <summary>Every other wire.</summary>
    public List<Entity> wrongBands = [];

    /// <summary>The effect of each right wire when it is cut (its animator), parallel to <see cref="solutionBands"/>.</summary>
    public List<Entity> solutionEffect = [];

    /// <summary>The effect of each other wire when it is cut, parallel to <see cref="wrongBands"/>.</summary>
    public List<Entity> wrongEffect = [];

    /// <summary>Right wires still standing.</summary>
    public int totalSolutionBands;

    /// <summary>Other wires still standing.</summary>
    public int totalWrongBands;

    /// <summary>The colour to cut.</summary>
    public WireColor wireColor;

    /// <summary>The explosion.</summary>
    public Animator? failAnim;

    /// <summary>Localisation key of the instruction (the HUD's wire line stands in for it).</summary>
    public string miniGameText = string.Empty;

    /// <summary>Localisation key of the win line.</summary>
    public string miniGameSolutionText = "BOMB DEFUSED";

    /// <summary>Localisation key of the loss line (the failure screen's wire line carries the message).</summary>
    public string miniGameWrongText = string.Empty;

    /// <inheritdoc/>
    protected override void OnCreate() => NewestWins.Claim(this);

    /// <inheritdoc/>
    protected override void OnDestroyed() => NewestWins.Release(this);

    /// <inheritdoc/>
    protected override void OnStart()
    {
        BombScreen screen = BombScreen.Current;
        int i = (int)wireColor;
        Entity? text = screen.BombText();
        text?.SetActive(true);
        Entity? line = Child(text, i);
        line?.SetActive(true);
        Entity? colours = Child(screen.GameOverScreen(), FailureColoursChild);
        colours?.SetActive(true);
        Entity? failLine = Child(colours, i);
        failLine?.SetActive(true);
        if (App.Localization.CurrentLanguage != English)
        {
            TextOff(line);
            TextOff(failLine);
            Child(failLine, 0)?.SetActive(false);
            Child(failLine, 1)?.SetActive(true);
        }
    }

    /// <summary>Counts the wires of each list.</summary>
    public void GetTotalNumberBands()
    {
        totalSolutionBands = solutionBands.Count;
        totalWrongBands = wrongBands.Count;
    }

    /// <summary>After a cut: any other wire cut blows the bomb up, else every right wire cut defuses it.</summary>
    public void CheckNumberBands()
    {
        UpdateSolutionBands();
        UpdateWrongBands();
        if (!MiniGameFrame.Playing)
        {
            // A heavy blade cuts several wires in one frame; the first decided.
            return;
        }

        if (totalWrongBands < wrongBands.Count)
        {
            BombScreen.Current.BombText()?.SetActive(false);
            if (failAnim != null)
            {
                failAnim.Enabled = true;
            }

            // The failure line stays as it is: the failure screen's wire line made ready at the start says it.
            MiniGameScreen s = MiniGameScreen.Current;
            s.HideInstruction();
            s.ShowSolution(null);
            AnalyticsManager.LevelFailed("level", MiniGameFrame.LevelNumber);
            GameSession.Current.Flow.SetPlayState(GamePlayState.Lose);
        }
        else if (totalSolutionBands <= 0)
        {
            BombScreen.Current.BombText()?.SetActive(false);
            MiniGameFrame.Win(miniGameSolutionText);
        }
    }

    /// <summary>Recounts the right wires and starts the effect of each one cut.</summary>
    public void UpdateSolutionBands() => totalSolutionBands = TwoChoice.StandingWithEffects(solutionBands, solutionEffect);

    /// <summary>Recounts the other wires and starts the effect of each one cut.</summary>
    public void UpdateWrongBands() => totalWrongBands = TwoChoice.StandingWithEffects(wrongBands, wrongEffect);

    /// <summary>The next wire the autoplayer cuts: a right one, or another one to lose on purpose.</summary>
    public Entity? NextBand(bool lose) => TwoChoice.Next(solutionBands, wrongBands, lose);

    /// <inheritdoc/>
    public void CheckTemplate(List<string> problems) => BombTemplateCheck.Check(this, problems);

    private static Entity? Child(Entity? e, int i) => e != null && i >= 0 && i < e.ChildCount ? e.GetChild(i) : null;

    private static void TextOff(Entity? e)
    {
        if (e?.GetComponent<UiText>() is { } t)
        {
            t.Enabled = false;
        }
    }
}
