using System.Collections;
using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Animation;
using Snipsnap.Engine.Content;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Timing;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.Play;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// The shooting gallery of the mystery levels. Every tap fires a band from the hand along a fixed arc; each target
/// it passes pays 50 coins at once and the last one wins, a bomb it passes loses. The hand reloads a band of a random
/// colour 0.1 s after each shot. On the first mystery level the targets stand still under a hint until the first hit.
/// </summary>
public sealed class ShootingManager : Component, ITemplateCheck
{
    /// <summary>The tag of what pays and counts towards the win.</summary>
    public const string TargetTag = "Target";

    /// <summary>The tag of what loses the level.</summary>
    public const string BombTag = "Bomb";

    /// <summary>Coins one target pays.</summary>
    public const int TargetCoins = 50;

    /// <summary>Where each band is fired from.</summary>
    public Entity? StartPoint;

    /// <summary>The reference for where each band flies to.</summary>
    public Entity? EndPoint;

    /// <summary>The hand; its trigger "Shoot" plays the shot, its first child is the band held.</summary>
    public Animator? handAnim;

    /// <summary>The targets' movement; off while the first level's hint shows.</summary>
    public Animator? targetAnim;

    /// <summary>Seconds a fired band takes from start to end.</summary>
    public float duration = 0.2f;

    /// <summary>The fired band (carries <see cref="ShootingBand"/>, a collider and a mesh renderer).</summary>
    public Entity? rubberBand;

    /// <summary>Every target of the level, collected at start.</summary>
    public Entity[] targets = [];

    /// <summary>Targets not hit yet.</summary>
    public int totalTargets;

    /// <summary>The floating coin label; its text is on its first child.</summary>
    public Entity? coinText;

    /// <summary>The instruction line (an English key in the template, the shown line after start).</summary>
    public string miniGameText = string.Empty;

    /// <summary>The win line.</summary>
    public string miniGameSolutionText = string.Empty;

    /// <summary>The loss line.</summary>
    public string miniGameWrongText = string.Empty;

    /// <summary>The band colours.</summary>
    public Material[] colors = [];

    /// <summary>The colour of the band now in the hand.</summary>
    public Material? currentColor;

    /// <summary>The registered manager.</summary>
    public static ShootingManager? instance
    {
        get => GameSession.Current.Managers.Get<ShootingManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>The frame of the autoplayer's last tap on this level.</summary>
    public long LastAutoTapFrame { get; set; } = long.MinValue / 2;

    /// <summary>The autoplayer's forecast, kept and filled again on every frame it looks.</summary>
    internal ShootingForecast.Shot AutoShot { get; } = new();

    /// <summary>Where every band flies to.</summary>
    public Vector3 ArcEnd => ShootingForecast.ArcEnd(Entity, EndPoint?.Position ?? Entity.Position);

    private static LevelManager? Levels => LevelManager.instance;

    private static bool FirstMysteryLevel => Levels is not { } lm || lm.CURRENTMYSTERYLEVEL == 0;

    /// <inheritdoc/>
    public void CheckTemplate(List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        if (StartPoint == null || EndPoint == null)
        {
            problems.Add("ShootingManager needs StartPoint and EndPoint");
        }

        if (rubberBand?.GetComponent<ShootingBand>() == null || rubberBand.GetComponent<MeshRenderer>() == null)
        {
            problems.Add("ShootingManager.rubberBand needs a band with ShootingBand and a MeshRenderer");
        }

        if (handAnim == null || handAnim.Entity.ChildCount == 0 || handAnim.Entity.GetChild(0).GetComponent<MeshRenderer>() == null)
        {
            problems.Add("ShootingManager.handAnim needs a hand whose first child is the held band with a MeshRenderer");
        }

        if (coinText == null || coinText.ChildCount == 0 || coinText.GetChild(0).GetComponent<TextMesh3D>() == null)
        {
            problems.Add("ShootingManager.coinText needs a label whose first child has a TextMesh3D");
        }

        if (colors.Length == 0 || colors.Any(static c => c == null))
        {
            problems.Add("ShootingManager.colors needs at least one band colour");
        }

        if (ShootingForecast.Tagged(Entity, TargetTag).Count == 0)
        {
            problems.Add("a shooting level needs at least one object tagged \"Target\"");
        }
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        NewestWins.Claim(this);
        GameSession.Current.Play.Shoot = static () => instance?.Fire();
        GameSession.Current.MiniGames.AutoTap[GameType.Shooting] = ShootingAutoAim.TapPoint;
    }

    /// <inheritdoc/>
    protected override void OnDestroyed() => NewestWins.Release(this);

    /// <inheritdoc/>
    protected override void OnStart()
    {
        ResetText();
        targets = [.. ShootingForecast.Tagged(Entity, TargetTag).Where(static e => e.ActiveInHierarchy)];
        totalTargets = targets.Length;
        MiniGameScreen.Current.HideShopButton();
        ChangeRubberBandColor();
        if (!FirstMysteryLevel)
        {
            MiniGameScreen.Current.ShowInstruction(miniGameText);
        }
        else
        {
            if (targetAnim != null)
            {
                targetAnim.Enabled = false;
            }

            ShootingScreen.Current.ShowTutorial(true);
        }
    }

    /// <summary>One tap: fires one band (several can fly at once).</summary>
    public void Fire()
    {
        if (Entity.IsLive)
        {
            StartRoutine(Shoot());
        }
    }

    /// <summary>Flies one band from the start point to the arc's end over <see cref="duration"/>, then takes it away.</summary>
    public IEnumerator Shoot()
    {
        MiniGameScreen.Current.ShowPush(false);
        ShopLinks.LightTap();
        StartRoutine(ChangeRubberBand());
        handAnim?.SetTrigger("Shoot");
        if (rubberBand == null || StartPoint == null)
        {
            yield break;
        }

        Vector3 start = StartPoint.Position;
        Vector3 end = ArcEnd;
        Entity band = App.Pool.Spawn(rubberBand, start, rubberBand.LocalRotation);
        if (band.GetComponent<MeshRenderer>() is { } r && currentColor != null)
        {
            r.Material = currentColor;
        }

        band.SetActive(true);
        CoreLinks.Trace("shot", ("x", start.X), ("y", start.Y), ("z", start.Z));
        float t = 0f;
        while (t < 1f)
        {
            band.Position = Vector3.Lerp(start, end, t);
            t += App.Time.DeltaTime / MathF.Max(duration, 1e-3f);
            yield return Wait.NextFrame;
        }

        band.SetActive(false);
    }

    /// <summary>Empties the hand, and 0.1 s later loads a band of a new colour.</summary>
    public IEnumerator ChangeRubberBand()
    {
        HeldBand()?.SetActive(false);
        yield return Wait.Seconds(0.1f);
        ChangeRubberBandColor();
    }

    /// <summary>Loads the hand with a band of a colour picked at random.</summary>
    public void ChangeRubberBandColor()
    {
        if (colors.Length == 0)
        {
            return;
        }

        currentColor = colors[App.Random.Range(0, colors.Length)];
        if (HeldBand() is { } held)
        {
            if (held.GetComponent<MeshRenderer>() is { } r)
            {
                r.Material = currentColor;
            }

            held.SetActive(true);
        }
    }

    /// <summary>One target hit: pays 50 coins whatever the state; the last one while playing wins.</summary>
    public void CheckWinState()
    {
        if (FirstMysteryLevel && totalTargets == targets.Length)
        {
            // The first hit ends the first level's hint and sets the targets moving.
            if (targetAnim != null)
            {
                targetAnim.Enabled = true;
            }

            MiniGameScreen.Current.ShowInstruction(miniGameText);
            ShootingScreen.Current.ShowTutorial(false);
        }

        totalTargets--;
        ShopLinks.LightTap();
        if (coinText != null)
        {
            Entity label = App.Pool.Spawn(coinText);
            label.SetActive(true);
            if (label.ChildCount > 0 && label.GetChild(0).GetComponent<TextMesh3D>() is { } text)
            {
                text.Text = "+" + TargetCoins;
            }
        }

        MiniGameScreen.Current.UpdateCoins(TargetCoins);
        CoreLinks.Trace("targetHit", ("left", totalTargets));
        if (totalTargets == 0 && MiniGameFrame.Playing)
        {
            Win();
        }
    }

    /// <summary>A bomb hit: loses the level, once, while it is being played.</summary>
    public void Lose()
    {
        if (!MiniGameFrame.Playing)
        {
            return;
        }

        StopTargets();
        MiniGameScreen screen = MiniGameScreen.Current;
        screen.HideInstruction();
        screen.ShowSolution(null);
        screen.SetFailureLine(miniGameWrongText);
        ShootingScreen.Current.ShowBombFailure();
        if (Levels is { } lm)
        {
            AnalyticsManager.ML_Failed(lm.CURRENTMYSTERYLEVEL + 1, Kind(lm));
        }

        GameSession.Current.Flow.DeclareLoss();
    }

    /// <summary>Replaces the template's English lines by the lines shown in the interface's language.</summary>
    public void ResetText()
    {
        string language = App.Localization.CurrentLanguage;
        miniGameText = ShootingTexts.Shown(miniGameText, language, App.Localization.Get);
        miniGameSolutionText = ShootingTexts.Shown(miniGameSolutionText, language, App.Localization.Get);
        miniGameWrongText = ShootingTexts.Shown(miniGameWrongText, language, App.Localization.Get);
    }

    // A retried level reports "fail" until it is won or skipped.
    private static string Kind(LevelManager lm) => lm.MLFAILED == 1 ? "fail" : "new";

    private void Win()
    {
        StopTargets();
        MiniGameScreen screen = MiniGameScreen.Current;
        screen.HideInstruction();
        screen.ShowSolution(miniGameSolutionText);
        if (Levels is { } lm)
        {
            AnalyticsManager.ML_Completed(lm.CURRENTMYSTERYLEVEL + 1, Kind(lm));
            lm.MLFAILED = 0;
            lm.CURRENTMYSTERYLEVEL++;
            lm.MYSTERYLEVEL = 0;
        }

        GameSession.Current.Flow.DeclareWin();
    }

    private void StopTargets()
    {
        if (targetAnim != null)
        {
            targetAnim.Enabled = false;
        }
    }

    private Entity? HeldBand() => handAnim is { } h && h.Entity.ChildCount > 0 ? h.Entity.GetChild(0) : null;
}
