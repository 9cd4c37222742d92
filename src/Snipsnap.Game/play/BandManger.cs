using Snipsnap.Engine;
using Snipsnap.Engine.Content;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Play;

/// <summary>
/// The band bookkeeping of one level: its game type, the cuttable objects registered at start, the cut count and
/// the win test of the band-cutting types. Mini-game types hand their counting to their manager.
/// </summary>
public sealed class BandManger : Component, ITemplateCheck
{
    /// <summary>The registered instance.</summary>
    public static BandManger? instance
    {
        get => GameSession.Current.Managers.Get<BandManger>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>The kind of this level.</summary>
    public GameType currentGameType;

    /// <summary>Active "Horizontal" objects at start.</summary>
    public Entity[] hBands = [];

    /// <summary>Active "Vertical" objects at start.</summary>
    public Entity[] vBands = [];

    /// <summary>Active "Diagonal" objects at start.</summary>
    public Entity[] dBands = [];

    /// <summary>Active "Balloon" objects at start.</summary>
    public Entity[] balloons = [];

    /// <summary>The registered cuttable objects.</summary>
    public List<Entity> bands = [];

    /// <summary>Cuts counted so far.</summary>
    public int totalBands;

    /// <summary>Animations switched on when the level is won.</summary>
    public List<Component>? endAnimation = [];

    /// <summary>Blades above intensity 3 cut up to 5 bands a frame here.</summary>
    public bool ballObject;

    /// <summary>Burst effect spawned where a balloon is cut.</summary>
    public Entity? balloonParticle;

    /// <inheritdoc/>
    public void CheckTemplate(List<string> problems) => BandTemplateCheck.Check(this, problems);

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        NewestWins.Claim(this);
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        NewestWins.Release(this);
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        hBands = Tagged("Horizontal");
        vBands = Tagged("Vertical");
        dBands = Tagged("Diagonal");
        balloons = Tagged("Balloon");
        bands = [];
        if (endAnimation == null || endAnimation.Count == 0)
        {
            endAnimation = [];
        }

        InitGame();
        InputManager.instance?.Init();
    }

    /// <summary>Sets the level up for its game type.</summary>
    public void InitGame()
    {
        switch (currentGameType)
        {
            case GameType.Normal:
            case GameType.BalloonPop:
            case GameType.HairCutting:
                GetTotalBands();
                break;
            case GameType.Pinata:
            case GameType.Shooting:
                GameSession.Current.Flow.StartPlayAtOnce();
                InputManager.instance?.DisableCutter();
                break;
            default:
                if (MiniGameHooks.InitGame.TryGetValue(currentGameType, out Action? init))
                {
                    init();
                }

                break;
        }
    }

    /// <summary>Registers every active tagged object, horizontal first.</summary>
    public void GetTotalBands()
    {
        foreach (Entity[] group in new[] { hBands, vBands, dBands, balloons })
        {
            foreach (Entity e in group)
            {
                if (e.ActiveInHierarchy)
                {
                    bands.Add(e);
                }
            }
        }
    }

    /// <summary>Counts one cut band.</summary>
    public void DecreaseBandCount()
    {
        switch (currentGameType)
        {
            case GameType.Normal:
            case GameType.BalloonPop:
            case GameType.HairCutting:
            case GameType.Pinata:
                totalBands++;
                CheckWinState();
                break;
            case GameType.Shooting:
            case GameType.PullThePin:
            case GameType.CutTheRope:
            case GameType.ChestBox:
                break;
            default:
                if (MiniGameHooks.DecreaseBandCount.TryGetValue(currentGameType, out Action? count))
                {
                    count();
                }

                break;
        }
    }

    /// <summary>The win test: won on the cut that brings the count up to the registered bands.</summary>
    public void CheckWinState()
    {
        if (bands.Count > 0 && totalBands / (float)bands.Count < 1f)
        {
            return;
        }

        LevelManager? lm = LevelManager.instance;
        if (currentGameType is GameType.BalloonPop or GameType.HairCutting)
        {
            GameSession.Current.Flow.BandsCleared();
            CoreLinks.LevelComplete("level", (lm?.LEVELCOUNT ?? 0) + 1);
        }
        else if (currentGameType == GameType.Normal)
        {
            CoreLinks.LevelComplete("level", (lm?.LEVELCOUNT ?? 0) + 1);
            DisableBand();
        }

        GameSession.Current.Flow.DeclareWin();
    }

    /// <summary>Switches on the end animations.</summary>
    public void PlayAnimation()
    {
        if (endAnimation == null)
        {
            return;
        }

        foreach (Component c in endAnimation)
        {
            c.Enabled = true;
        }
    }

    /// <summary>Gives every registered band a material.</summary>
    public void ChangeBandMaterial(Material newMaterial)
    {
        foreach (Entity b in bands)
        {
            BandLook.SetMaterial(b, newMaterial);
        }
    }

    /// <summary>Switches every registered band off.</summary>
    public void DisableBand()
    {
        foreach (Entity b in bands)
        {
            b.SetActive(false);
        }
    }

    private static Entity[] Tagged(string tag) => [.. Entity.FindAllWithTag(tag)];
}
