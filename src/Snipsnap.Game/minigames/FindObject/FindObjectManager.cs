using System.Collections;
using Snipsnap.Engine;
using Snipsnap.Engine.Animation;
using Snipsnap.Engine.Content;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Timing;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.Play;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// Find the object: a shell game of three boxes tied shut with bands. The shuffle plays with the blade away; then
/// the box whose last counted band is cut opens. The box with the object wins, an empty one loses, and the empty
/// boxes are looked at first on every cut.
/// </summary>
public sealed class FindObjectManager : Component, ITemplateCheck
{
    /// <summary>The registered instance.</summary>
    public static FindObjectManager? instance
    {
        get => GameSession.Current.Managers.Get<FindObjectManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>The first empty box (its animator opens it; its bands are its children).</summary>
    public Entity? Box1;

    /// <summary>The second empty box.</summary>
    public Entity? Box2;

    /// <summary>The box with the object.</summary>
    public Entity? SolutionBox;

    /// <summary>The object hidden in the solution box; only the template check reads it.</summary>
    public Entity? hiddenObject;

    /// <summary>The counted bands of each box, collected at set-up.</summary>
    public List<Entity> solutionBoxBands = [], box1Bands = [], box2Bands = [];

    /// <summary>Bands of each box still standing.</summary>
    public int totalSolutionBands, totalBox1Bands, totalBox2Bands;

    /// <summary>The shuffle of the opening.</summary>
    public Animator? anim;

    /// <summary>Localisation key of the instruction; looked up upper-cased.</summary>
    public string miniGameText = "FIND THE GEM";

    /// <summary>Localisation key of the win line.</summary>
    public string miniGameSolutionText = "YOU FOUND IT";

    /// <summary>Localisation key of the loss line.</summary>
    public string miniGameWrongText = "THAT BOX IS EMPTY";

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        MiniGameScreen.Current.HideShopButton();
        if (anim != null)
        {
            anim.Enabled = false;
        }

        NewestWins.Claim(this);
        // Closing the shop gives the blade back only once the shuffle is over.
        ShopLinks.FindObjectAnimEnabled = static () => instance is { IsDestroyed: false } m ? m.anim is { Enabled: true } : null;
    }

    /// <inheritdoc/>
    protected override void OnDestroyed() => NewestWins.Release(this);

    /// <inheritdoc/>
    protected override void OnStart() => StartRoutine(StartGame());

    /// <summary>The opening: the blade away for the length of the shuffle, then the blade, the instruction and the shop button.</summary>
    public IEnumerator StartGame()
    {
        InputManager.instance?.DisableCutter();
        if (anim != null)
        {
            anim.Enabled = true;
        }

        yield return Wait.Seconds(anim?.CurrentStateLength ?? 0f);
        InputManager.instance?.EnableCutter();
        MiniGameFrame.ShowInstruction(miniGameText.ToUpperInvariant());
        if (anim != null)
        {
            anim.Enabled = false;
        }

        MiniGameScreen.Current.ShowShopButton();
    }

    /// <summary>Collects each box's "Horizontal" and "Vertical" children in child order.</summary>
    public void GetTotalNumberBands()
    {
        solutionBoxBands = CountedBands(SolutionBox);
        box1Bands = CountedBands(Box1);
        box2Bands = CountedBands(Box2);
        totalSolutionBands = solutionBoxBands.Count;
        totalBox1Bands = box1Bands.Count;
        totalBox2Bands = box2Bands.Count;
    }

    /// <summary>After a cut: an opened empty box loses, else an opened solution box wins, else nothing.</summary>
    public void CheckNumberBands()
    {
        UpdateSolutionBands();
        UpdateBox1Bands();
        UpdateBox2Bands();
        if (GameManager.Instance is { CURRENTGAMEPLAYSTATE: GamePlayState.Win or GamePlayState.Lose })
        {
            // The first box opened decides; a band cut after that changes nothing.
            return;
        }

        if (totalBox1Bands < 1 || totalBox2Bands <= 0)
        {
            Open(Box1, totalBox1Bands <= 0);
            Open(Box2, totalBox2Bands <= 0);
            MiniGameFrame.Lose(miniGameWrongText);
        }
        else if (totalSolutionBands <= 0)
        {
            Open(SolutionBox, true);
            MiniGameFrame.Win(miniGameSolutionText);
        }
    }

    /// <summary>Recounts the solution box's standing bands.</summary>
    public void UpdateSolutionBands() => totalSolutionBands = Standing(solutionBoxBands);

    /// <summary>Recounts the first empty box's standing bands.</summary>
    public void UpdateBox1Bands() => totalBox1Bands = Standing(box1Bands);

    /// <summary>Recounts the second empty box's standing bands.</summary>
    public void UpdateBox2Bands() => totalBox2Bands = Standing(box2Bands);

    /// <summary>The next band the autoplayer cuts: the solution box's, or the first empty box's for a mistake.</summary>
    public Entity? NextBand(bool lose) => (lose ? box1Bands : solutionBoxBands).FirstOrDefault(static b => b.ActiveInHierarchy);

    /// <inheritdoc/>
    public void CheckTemplate(List<string> problems)
    {
        Entity?[] boxes = [SolutionBox, Box1, Box2];
        string[] names = [nameof(SolutionBox), nameof(Box1), nameof(Box2)];
        for (int i = 0; i < boxes.Length; i++)
        {
            if (boxes[i] is not { } box)
            {
                problems.Add($"{names[i]}: no box");
            }
            else if (CountedBands(box).Count == 0)
            {
                problems.Add($"{names[i]}: no band tagged Horizontal or Vertical, so the box opens at the first cut anywhere");
            }
            else if (box.GetComponent<Animator>() == null)
            {
                problems.Add($"{names[i]}: no animator to open the box");
            }
        }

        if (boxes.Distinct().Count() < boxes.Length)
        {
            problems.Add("SolutionBox, Box1 and Box2 must be three different boxes");
        }

        int holding = boxes.Count(b => b != null && hiddenObject != null && IsUnder(hiddenObject, b));
        if (hiddenObject == null || holding != 1 || !IsUnder(hiddenObject, SolutionBox))
        {
            problems.Add("hiddenObject: the object must be in exactly one box, the solution box");
        }

        if (anim == null)
        {
            problems.Add("anim: no shuffle animation");
        }
    }

    private static bool IsUnder(Entity e, Entity? box)
    {
        for (Entity? p = e; p != null; p = p.Parent)
        {
            if (p == box)
            {
                return true;
            }
        }

        return false;
    }

    private static List<Entity> CountedBands(Entity? box)
    {
        List<Entity> list = [];
        if (box != null)
        {
            foreach (Entity child in box.Children)
            {
                if (child.Tag is "Horizontal" or "Vertical")
                {
                    list.Add(child);
                }
            }
        }

        return list;
    }

    private static int Standing(List<Entity> bands) => bands.Count(static b => b.ActiveSelf);

    private static void Open(Entity? box, bool opened)
    {
        if (opened && box?.GetComponent<Animator>() is { } a)
        {
            a.Enabled = true;
        }
    }
}
