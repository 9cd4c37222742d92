using System.Collections;
using System.Globalization;
using Snipsnap.Engine;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Timing;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.Play;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The main UI of the play scene: every screen (main menu, in-play HUD, level-end screens, settings, level select,
/// quit screen, message popup), the coin counters and the level label. The other files of this class hold the
/// settings, the main-menu button rules, the level select and the level-end screens with their rewarded videos.
/// </summary>
public sealed partial class UIController : Component
{
    /// <summary>The current main UI.</summary>
    public static UIController? instance
    {
        get => GameSession.Current.Managers.Get<UIController>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>Cheer words (keys of the localisation table).</summary>
    public string[] Cheers = ["Awesome!", "Great!", "Perfect!", "Amazing!", "Excellent!", "Super!"];

    /// <summary>Sound toggle icon when on.</summary>
    public Sprite? SoundOn;

    /// <summary>Sound toggle icon when off.</summary>
    public Sprite? SoundOff;

    /// <summary>Vibration toggle icon when on.</summary>
    public Sprite? VibrateOn;

    /// <summary>Vibration toggle icon when off.</summary>
    public Sprite? VibrateOff;

    /// <summary>Guard against leaving the win screen twice; the level flow keeps it, and a new play scene clears it.</summary>
    public bool nextButtonClicked { get => Flow.LeaveAsked; set => Flow.LeaveAsked = value; }

    /// <summary>The win screen shows a newly unlocked knife.</summary>
    public bool knifeUnlocked;

    /// <summary>The sign-in badge is on.</summary>
    public bool isOpenNotification;

    /// <summary>Text of the level label (what <see cref="UpdateLevelCount"/> wrote last).</summary>
    public string levelLabel = string.Empty;

    /// <summary>Text of the in-play coin line.</summary>
    public string coinLabel = string.Empty;

    /// <summary>Text of the win screen's coin line.</summary>
    public string endCoinLabel = string.Empty;

    private Routine? adRoutine;

    /// <summary>The running reward-button routine, or null.</summary>
    public Routine? AdRoutine => adRoutine is { IsDone: false } ? adRoutine : null;

    /// <summary>The number every coin counter shows now.</summary>
    public string ShownCoins => coins.Length > 0 ? coins[0].Text : string.Empty;

    private static LevelManager Levels => LevelManager.instance!;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        PlayerPrefMgr prefs = PlayerPrefMgr.inst;
        if (!prefs.HasKey(PlayerPreKey.signInLastDate))
        {
            prefs.SetSignInLastDate(App.Calendar.Today);
        }

        NewestWins.Claim(this);
        MiniGameScreenLink.Bind(this);
        ShootingScreenLink.Bind(this);
        BombScreenLink.Bind(this);
        StartRoutine(UpdateCoinsRoutine(0));
        if (LevelManager.instance is { } lm && lm.DEFAULTSETTINGS == 0)
        {
            lm.VIBRATE = 1;
            lm.DEFAULTSETTINGS = 1;
        }

        CheckSettings();
    }

    /// <inheritdoc/>
    protected override void OnEnabled() => EnableNotification();

    /// <inheritdoc/>
    protected override void OnStart()
    {
        CheckSignInNotification();
        lotteryCheck ??= CallRepeating(5f, 5f, CheckLotteryBtnReady);
        if (PlayerPrefMgr.inst.GetIsFirstUser())
        {
            SetVibrateOn();
        }

        KSPManager.OnPauseGameMusic += OnPauseGameMusic;
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        KSPManager.OnPauseGameMusic -= OnPauseGameMusic;
        NewestWins.Release(this);
    }

    /// <summary>Adds <paramref name="value"/> to the balance and counts every counter up to it, 2 coins a frame.</summary>
    public void UpdateCoins(int value) => StartRoutine(UpdateCoinsRoutine(value));

    /// <summary>The coin routine: the balance changes at once, the counters follow 2 coins per frame.</summary>
    public IEnumerator UpdateCoinsRoutine(int value)
    {
        LevelManager? lm = LevelManager.instance;
        if (lm == null)
        {
            yield break;
        }

        int start = lm.COINSCOUNT;
        int target = start + value;
        lm.COINSCOUNT = target;
        int shown = start;
        SetCoins(shown);
        while (shown < target)
        {
            shown += 2;
            SetCoins(shown);
            yield return Wait.EndOfFrame;
        }

        yield return null;
        SetCoins(target);
        EnableNotification();
    }

    /// <summary>Starts the coin routine on the current main UI (sign-in and lottery rewards).</summary>
    public static void Popup_CongratulationUpdateCoins(int value) => instance?.UpdateCoins(value);

    /// <summary>Adds <paramref name="value"/> and sets every counter at once.</summary>
    public void UpdateCoins1(int value)
    {
        Levels.COINSCOUNT += value;
        SetCoins(Levels.COINSCOUNT);
    }

    /// <summary>Subtracts a price, sets the counters and looks at the shop badge again.</summary>
    public void DecreaseCoins(int value)
    {
        Levels.COINSCOUNT -= value;
        SetCoins(Levels.COINSCOUNT);
        EnableNotification();
    }

    /// <summary>The shop badge shows how many knives the balance could buy, when one worth 3 coins or more is affordable.</summary>
    public void EnableNotification()
    {
        int balance = LevelManager.instance?.COINSCOUNT ?? 0;
        if (!AnyAffordable(balance))
        {
            DisableNotification();
            return;
        }

        string count = CalculateKnifeCount().ToString(CultureInfo.InvariantCulture);
        foreach (Entity badge in shopNotification)
        {
            badge.SetActive(true);
            if (badge.ChildCount > 0 && badge.GetChild(0).GetComponent<UiText>() is { } t)
            {
                t.Text = count;
            }
        }
    }

    // Whether a knife worth 3 coins or more is on sale for coins within the balance (a loop: the coin counter asks each time it ends).
    private static bool AnyAffordable(int balance)
    {
        foreach (KnifeSlot k in ShopKnifes)
        {
            if (k.coins >= 3 && k.coins <= balance && k.currencyType == CurrencyType.Coin)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Hides every shop badge.</summary>
    public void DisableNotification()
    {
        foreach (Entity badge in shopNotification)
        {
            badge.SetActive(false);
        }
    }

    /// <summary>How many knives the balance buys, taken greedily in list order (owned knives cost 0 and are skipped).</summary>
    public int CalculateKnifeCount()
    {
        int left = LevelManager.instance?.COINSCOUNT ?? 0;
        int n = 0;
        foreach (KnifeSlot k in ShopKnifes)
        {
            if (k.coins != 0 && k.coins <= left)
            {
                n++;
                left -= k.coins;
            }
        }

        return n;
    }

    /// <summary>Writes the level label into every level text.</summary>
    public void UpdateLevelCount(string value)
    {
        levelLabel = value;
        foreach (UiText t in levels)
        {
            t.Text = value;
        }
    }

    /// <summary>The stored level order.</summary>
    public int GetLevel() => LevelManager.instance?.LEVELORDER ?? 0;

    /// <summary>The main menu's play button: leaves the menu and starts play.</summary>
    public void StartGame()
    {
        UiSeams.ShowHidePopup_weapon();
        Menu?.Hide();
        GameTJ.Level_Enter(App.Prefs.GetInt("VlevelCount"));
        ShowPush(false);
        Hud?.Show();
        Flow.StartPlay();
        UpdateKnifeFillUI();
        ShowInstruction();
        string knife = NumberText.Of(LevelManager.instance?.CURRENTKNIFE ?? 0);
        if (DataMgr_dre.isFirstEnter)
        {
            TJ_Excute.TJ_shop_skinId(knife);
            DataMgr_dre.isFirstEnter = false;
        }

        TJ_Excute.DistInGame["arm"] = knife;
    }

    /// <summary>The instruction line of the levels that have one, shown as play starts.</summary>
    public static readonly IReadOnlyDictionary<GameType, string> Instructions = new Dictionary<GameType, string>
    {
        [GameType.BalloonPop] = "POP ALL THE BALLOONS",
    };

    // A balloon-pop level has no manager of its own to write its line (the win test of its bands is all it
    // needs), so the HUD shows it when play starts; the win hides it again.
    private void ShowInstruction()
    {
        if (BandManger.instance is { } bands && Instructions.TryGetValue(bands.currentGameType, out string? key))
        {
            Hud?.ShowInstruction(App.Localization.Get(key).ToUpperInvariant());
        }
    }

    /// <summary>Shows or hides the cross-promotion tile, when there is one.</summary>
    public void ShowPush(bool isActive)
    {
        if (pushItem != null)
        {
            UiSeams.SetPushVisible(pushItem, isActive);
        }
    }

    /// <summary>Sets the in-play coin line.</summary>
    public void SetCoinLabel(string text)
    {
        coinLabel = text;
        UiBits.SetText(coinText, text);
    }

    /// <summary>Sets the win screen's "+N" coin line.</summary>
    public void SetEndCoins(string text)
    {
        endCoinLabel = text;
        UiBits.SetText(endCoinText, text);
    }

    /// <summary>Shows the failure screen.</summary>
    public void ShowGameOver() => Fail?.Show();

    // The knives of the shop list; the catalogue's own until the shop has filled its list.
    private static List<KnifeSlot> ShopKnifes =>
        ShopManager.instance is { Knifes.Count: > 0 } shop ? shop.Knifes : KnifeCatalogue.Knifes;

    private void SetCoins(int value)
    {
        // The count-up shows balances never shown before: the labels keep the digits, not a string for each.
        foreach (UiText t in coins)
        {
            t.SetNumber(value);
        }
    }
}
