using System.Collections;
using System.Globalization;
using Snipsnap.Engine;
using Snipsnap.Engine.Animation;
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

    /// <summary>The cheer word of the win screen.</summary>
    public UiText? cheerText;

    /// <summary>The level label object; hidden when a level is won.</summary>
    public Entity? level;

    /// <summary>Instruction line the mini-games write.</summary>
    public Entity? miniGameText;

    /// <summary>Solution line the mini-games write.</summary>
    public Entity? miniGameSolution;

    /// <summary>Failure line the mini-games write.</summary>
    public Entity? LevelFailed;

    /// <summary>Percentage of the reward-knife bar.</summary>
    public UiText? chestPercentage;

    /// <summary>Main menu.</summary>
    public Entity? MainMenuScreen;

    /// <summary>In-play HUD.</summary>
    public Entity? GamePlayScreen;

    /// <summary>Win screen with the reward-knife bar.</summary>
    public Entity? EndScreen;

    /// <summary>Failure screen.</summary>
    public Entity? GameOverScreen;

    /// <summary>The win screen's next-button group; its child 2 holds the button made non-interactive on leaving.</summary>
    public Entity? nextButton;

    /// <summary>Chest (pinata) result screen.</summary>
    public Entity? chestScreen;

    /// <summary>Level-select screen.</summary>
    public Entity? LevelScreen;

    /// <summary>Holder of <see cref="cheerText"/>.</summary>
    public Entity? ImageCheer;

    /// <summary>The shop button.</summary>
    public Entity? shopButton;

    /// <summary>Level-completed banner.</summary>
    public Entity? levelCompleted;

    /// <summary>Name and "UNLOCKED!" text of the knife just earned.</summary>
    public Entity? KnifeUnlocked;

    /// <summary>Power line of the knife just earned; child 0 is its value.</summary>
    public Entity? KnifeDescription;

    /// <summary>The reward knife greyed out behind the bar.</summary>
    public UiImage? ChestUnfilled;

    /// <summary>The reward knife filling up with the bar.</summary>
    public UiImage? ChestFill;

    /// <summary>Icon of the sound toggle.</summary>
    public UiImage? soundImage;

    /// <summary>Icon of the vibration toggle.</summary>
    public UiImage? vibrateImage;

    /// <summary>Next button of the win screen.</summary>
    public UiButton? Continue;

    /// <summary>Next button of the chest screen.</summary>
    public UiButton? pinataNext;

    /// <summary>Cheer words (keys of the localisation table).</summary>
    public string[] Cheers = ["Awesome!", "Great!", "Perfect!", "Amazing!", "Excellent!", "Super!"];

    /// <summary>Counter texts of the bomb-defusal mini-game.</summary>
    public Entity? BombText;

    /// <summary>Every level label of every screen.</summary>
    public UiText[] levels = [];

    /// <summary>Every coin counter of every screen.</summary>
    public UiText[] coins = [];

    /// <summary>Shop-button badges; child 0 of each holds its count text.</summary>
    public Entity[] shopNotification = [];

    /// <summary>Rewarded-video buttons: 0 win screen, 1 chest screen, 2 mystery offer.</summary>
    public Entity[] AdButton = [];

    /// <summary>Decline buttons, same order as <see cref="AdButton"/>.</summary>
    public Entity[] NoThanks = [];

    /// <summary>Sound toggle icon when on.</summary>
    public Sprite? SoundOn;

    /// <summary>Sound toggle icon when off.</summary>
    public Sprite? SoundOff;

    /// <summary>Vibration toggle icon when on.</summary>
    public Sprite? VibrateOn;

    /// <summary>Vibration toggle icon when off.</summary>
    public Sprite? VibrateOff;

    /// <summary>The level path of the main menu: one slot per stage, each with three children.</summary>
    public Entity? LevelUI;

    /// <summary>Settings popup.</summary>
    public Entity? SettingsScreen;

    /// <summary>Mystery-level offer.</summary>
    public Entity? mysteryLevelScreen;

    /// <summary>Hint the shooting mini-game shows.</summary>
    public Entity? mysteryTutorial;

    /// <summary>Short message popup; child 0 is its text.</summary>
    public Entity? messagePopUp;

    /// <summary>Quit screen.</summary>
    public Entity? quitScreen;

    /// <summary>In-play coin line ("+N" while the bonus knife pays).</summary>
    public Entity? coinText;

    /// <summary>The win screen's "+N" coin line.</summary>
    public Entity? endCoinText;

    /// <summary>Guard against leaving the win screen twice; cleared only by the scene reload.</summary>
    public bool nextButtonClicked;

    /// <summary>The win screen shows a newly unlocked knife.</summary>
    public bool knifeUnlocked;

    /// <summary>The fade between levels; trigger "FadeIn".</summary>
    public Animator? sceneTransition;

    /// <summary>The place of the cross-promotion tile on the main menu.</summary>
    public Entity? pushItem;

    /// <summary>Main-menu lottery button.</summary>
    public Entity? btn_lottery;

    /// <summary>Main-menu sign-in button; has a child "Notification".</summary>
    public Entity? btn_signIn;

    /// <summary>Target of the first-run guide.</summary>
    public Entity? btn_lotteryGuide;

    /// <summary>Badge of the lottery button.</summary>
    public Entity? btn_lotteryNotification;

    /// <summary>The sign-in badge is on.</summary>
    public bool isOpenNotification;

    /// <summary>The main menu's play button (the autoplay taps it).</summary>
    public UiButton? startButton;

    /// <summary>The failure screen's retry button (the autoplay taps it).</summary>
    public UiButton? retryButton;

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
        bool any = ShopKnifes.Any(k => k.coins >= 3 && k.coins <= balance && k.currencyType == CurrencyType.Coin);
        if (!any)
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
        MainMenuScreen?.SetActive(false);
        GameTJ.Level_Enter(App.Prefs.GetInt("VlevelCount"));
        ShowPush(false);
        GamePlayScreen?.SetActive(true);
        if (GameManager.Instance != null)
        {
            GameManager.Instance.CURRENTGAMEPLAYSTATE = GamePlayState.Game;
        }

        UpdateKnifeFillUI();
        ShowInstruction();
        string knife = (LevelManager.instance?.CURRENTKNIFE ?? 0).ToString(CultureInfo.InvariantCulture);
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
        if (BandManger.instance is { } bands && Instructions.TryGetValue(bands.currentGameType, out string? key) && miniGameText != null)
        {
            miniGameText.SetActive(true);
            UiTexts.Set(miniGameText, App.Localization.Get(key).ToUpperInvariant());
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
        UiTexts.Set(coinText, text);
    }

    /// <summary>Sets the win screen's "+N" coin line.</summary>
    public void SetEndCoins(string text)
    {
        endCoinLabel = text;
        UiTexts.Set(endCoinText, text);
    }

    /// <summary>Shows the failure screen.</summary>
    public void ShowGameOver() => GameOverScreen?.SetActive(true);

    // The knives of the shop list; the catalogue's own until the shop has filled its list.
    private static List<KnifeSlot> ShopKnifes =>
        ShopManager.instance is { Knifes.Count: > 0 } shop ? shop.Knifes : KnifeCatalogue.Knifes;

    private void SetCoins(int value)
    {
        string s = value.ToString(CultureInfo.InvariantCulture);
        foreach (UiText t in coins)
        {
            t.Text = s;
        }
    }
}
