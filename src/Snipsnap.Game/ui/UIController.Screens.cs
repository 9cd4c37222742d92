using Snipsnap.Engine.Animation;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The screens of the main UI and the named references the rest of the game reads, each one a widget of the screen
/// that owns it. The screens tell of their taps through their events; this is where the main UI listens.
/// </summary>
public sealed partial class UIController
{
    private UiText[] _coins = [];
    private UiText[] _levels = [];
    private Entity[] _shopBadges = [];
    private Entity[] _adButtons = [];
    private Entity[] _noThanks = [];

    /// <summary>The in-play HUD.</summary>
    public Hud? Hud { get; private set; }

    /// <summary>The main menu.</summary>
    public MainMenu? Menu { get; private set; }

    /// <summary>The win screen (its card carries the knife offer).</summary>
    public WinCard? Win { get; private set; }

    /// <summary>The knife offer of the win screen.</summary>
    public KnifeOffer? Knife => Win?.Offer;

    /// <summary>The chest result with its offer.</summary>
    public ChestOffer? Chest { get; private set; }

    /// <summary>The mystery-level offer.</summary>
    public MysteryOffer? Mystery { get; private set; }

    /// <summary>The failure screen.</summary>
    public FailCard? Fail { get; private set; }

    /// <summary>The settings popup.</summary>
    public SettingsPanel? Settings { get; private set; }

    /// <summary>The level select.</summary>
    public LevelPicker? Picker { get; private set; }

    /// <summary>The message popup.</summary>
    public MessagePopup? Message { get; private set; }

    /// <summary>The quit screen's holder.</summary>
    public QuitScreen? Quit { get; private set; }

    /// <summary>The fade between levels.</summary>
    public SceneFade? Fade { get; private set; }

    /// <summary>The shop's screen, once the shop has put it on this canvas.</summary>
    public ShopWindow? Shop { get; private set; }

    /// <summary>The lottery popup.</summary>
    public SpinPopup? Lottery { get; private set; }

    /// <summary>The cheer word of the win screen.</summary>
    public UiText? cheerText => Hud?.CheerText;

    /// <summary>The level label object; hidden when a level is won.</summary>
    public Entity? level => Hud?.LevelPill;

    /// <summary>Instruction line the mini-games write.</summary>
    public Entity? miniGameText => Hud?.InstructionLine;

    /// <summary>Solution line the mini-games write.</summary>
    public Entity? miniGameSolution => Hud?.Solution;

    /// <summary>Failure line the mini-games write.</summary>
    public Entity? LevelFailed => Fail?.FailedLine;

    /// <summary>Percentage of the reward-knife bar.</summary>
    public UiText? chestPercentage => Win?.Percentage;

    /// <summary>Main menu.</summary>
    public Entity? MainMenuScreen => Menu?.Entity;

    /// <summary>In-play HUD.</summary>
    public Entity? GamePlayScreen => Hud?.Entity;

    /// <summary>Win screen with the reward-knife bar.</summary>
    public Entity? EndScreen => Win?.Entity;

    /// <summary>Failure screen.</summary>
    public Entity? GameOverScreen => Fail?.Entity;

    /// <summary>The win screen's next-button group; its child 2 holds the button made non-interactive on leaving.</summary>
    public Entity? nextButton => Win?.NextGroup;

    /// <summary>Chest (pinata) result screen.</summary>
    public Entity? chestScreen => Chest?.Entity;

    /// <summary>Level-select screen.</summary>
    public Entity? LevelScreen => Picker?.Entity;

    /// <summary>Holder of <see cref="cheerText"/>.</summary>
    public Entity? ImageCheer => Hud?.CheerHolder;

    /// <summary>The shop button.</summary>
    public Entity? shopButton => Menu?.ShopButton;

    /// <summary>Level-completed banner.</summary>
    public Entity? levelCompleted => Hud?.LevelCompleted;

    /// <summary>Name and "UNLOCKED!" text of the knife just earned.</summary>
    public Entity? KnifeUnlocked => Knife?.Unlocked.Entity;

    /// <summary>Power line of the knife just earned; child 0 is its value.</summary>
    public Entity? KnifeDescription => Knife?.Description;

    /// <summary>The reward knife greyed out behind the bar.</summary>
    public UiImage? ChestUnfilled => Win?.Unfilled;

    /// <summary>The reward knife filling up with the bar.</summary>
    public UiImage? ChestFill => Win?.Fill;

    /// <summary>Icon of the sound toggle.</summary>
    public UiImage? soundImage => Settings?.SoundIcon;

    /// <summary>Icon of the vibration toggle.</summary>
    public UiImage? vibrateImage => Settings?.VibrateIcon;

    /// <summary>Next button of the win screen.</summary>
    public UiButton? Continue => Win?.Next;

    /// <summary>Next button of the chest screen.</summary>
    public UiButton? pinataNext => Chest?.Decline;

    /// <summary>Counter texts of the bomb-defusal mini-game.</summary>
    public Entity? BombText => Hud?.BombText;

    /// <summary>Every level label of every screen: the HUD's, the main menu's.</summary>
    public UiText[] levels => _levels;

    /// <summary>Every coin counter of every screen: the HUD's, the main menu's, the shop's.</summary>
    public UiText[] coins => _coins;

    /// <summary>Shop-button badges; child 0 of each holds its count text.</summary>
    public Entity[] shopNotification => _shopBadges;

    /// <summary>Rewarded-video buttons: 0 win screen, 1 chest screen, 2 mystery offer.</summary>
    public Entity[] AdButton => _adButtons;

    /// <summary>Decline buttons, same order as <see cref="AdButton"/>.</summary>
    public Entity[] NoThanks => _noThanks;

    /// <summary>The level path of the main menu: one slot per stage, each with three children.</summary>
    public Entity? LevelUI => Menu?.Path;

    /// <summary>Settings popup.</summary>
    public Entity? SettingsScreen => Settings?.Entity;

    /// <summary>Mystery-level offer.</summary>
    public Entity? mysteryLevelScreen => Mystery?.Entity;

    /// <summary>Hint the shooting mini-game shows.</summary>
    public Entity? mysteryTutorial => Hud?.MysteryTutorial;

    /// <summary>Short message popup; child 0 is its text.</summary>
    public Entity? messagePopUp => Message?.Entity;

    /// <summary>Quit screen.</summary>
    public Entity? quitScreen => Quit?.Entity;

    /// <summary>In-play coin line ("+N" while the bonus knife pays).</summary>
    public Entity? coinText => Hud?.CoinLine;

    /// <summary>The win screen's "+N" coin line.</summary>
    public Entity? endCoinText => Hud?.EndCoinLine;

    /// <summary>The fade between levels; trigger "FadeIn".</summary>
    public Animator? sceneTransition => Fade?.Animator;

    /// <summary>The place of the cross-promotion tile on the main menu.</summary>
    public Entity? pushItem => Menu?.PushItem;

    /// <summary>Main-menu lottery button.</summary>
    public Entity? btn_lottery => Menu?.LotteryButton;

    /// <summary>Main-menu sign-in button; has a child "Notification".</summary>
    public Entity? btn_signIn => Menu?.SignInButton;

    /// <summary>Target of the first-run guide.</summary>
    public Entity? btn_lotteryGuide => Menu?.LotteryGuide;

    /// <summary>Badge of the lottery button.</summary>
    public Entity? btn_lotteryNotification => Menu?.LotteryBadge;

    /// <summary>The main menu's play button (the autoplay taps it).</summary>
    public UiButton? startButton => Menu?.PlayButton;

    /// <summary>The failure screen's retry button (the autoplay taps it).</summary>
    public UiButton? retryButton => Fail?.RetryButton;

    /// <summary>The three reward offers, in the order of <see cref="AdButton"/>.</summary>
    public IReadOnlyList<RewardOffer> Offers { get; private set; } = [];

    /// <summary>Takes the screens of the main UI and listens to their taps.</summary>
    public void Attach(Hud hud, MainMenu menu, WinCard win, ChestOffer chest, MysteryOffer mystery, FailCard fail, SettingsPanel settings, LevelPicker picker, MessagePopup message, QuitScreen quit)
    {
        (Hud, Menu, Win, Chest, Mystery, Fail, Settings, Picker, Message, Quit) = (hud, menu, win, chest, mystery, fail, settings, picker, message, quit);
        Offers = [win.Offer, chest, mystery];
        _adButtons = [.. Offers.Select(o => o.AdButton)];
        _noThanks = [.. Offers.Select(o => o.NoThanks)];
        _levels = [hud.LevelText, menu.LevelText];
        _shopBadges = [menu.ShopBadge];
        _coins = [hud.Coins, menu.Coins];
        win.CoinsFly.target = hud.Coins.Entity;

        // The seams are read at the tap: a later part may point them at itself after the menu stands.
        menu.SettingsTapped += () => OpenCloseSettingPopUp(true);
        menu.LotteryTapped += () => UiSeams.OpenLottery();
        menu.SignInTapped += () => UiSeams.OpenSignIn();
        menu.ShopTapped += () => ShopManager.instance?.OpenCloseShop(true);
        menu.LevelsTapped += () => LevelSelect(true);
        menu.PlayTapped += StartGame;

        win.NextTapped += NextLevel;
        foreach (RewardOffer offer in Offers)
        {
            offer.VideoTapped += () => ShowVideoAd(offer.Kind);
        }

        win.Offer.DeclineTapped += DeclineKnife;
        chest.DeclineTapped += NextLevel;
        mystery.DeclineTapped += () => LoadMysterLevel(0);
        fail.RetryTapped += Retry;
        fail.SkipTapped += SkipML;

        settings.SoundTapped += SoundOnOff;
        settings.VibrationTapped += VibrateOnOff;
        settings.RateUsTapped += RateUsButtonClick;
        settings.PrivacySettingsTapped += PrivacySettingsButtonClick;
        settings.TermsOfUseTapped += TermsOfUseButtonClick;
        settings.PrivacyPolicyTapped += PrivacyPolicyButtonClick;
        settings.CloseTapped += () => OpenCloseSettingPopUp(false);

        picker.CloseTapped += () => LevelSelect(false);
        picker.LevelChosen += (type, number) => LoadFromPicker(type, number);

        quit.QuitTapped += QuitGame;
        quit.CancelTapped += () => OpenCloseQuitScreen(false);
    }

    /// <summary>Takes the shop's screen: its coin counter joins the others.</summary>
    public void Attach(ShopWindow shop)
    {
        Shop = shop;
        _coins = [.. _coins, shop.Coins];
    }

    /// <summary>Takes the lottery popup: its coin counter joins the others.</summary>
    public void Attach(SpinPopup lottery)
    {
        Lottery = lottery;
        _coins = [.. _coins, lottery.Coins];
    }

    /// <summary>Takes the fade, the last thing on the canvas.</summary>
    public void Attach(SceneFade fade) => Fade = fade;

    private void LoadFromPicker(LevelType type, int number)
    {
        switch (type)
        {
            case LevelType.Level:
                LoadLevel(number);
                break;
            case LevelType.MiniGame:
                LoadMiniGame(number);
                break;
            case LevelType.Pinata:
                LoadChest(number);
                break;
            default:
                LoadMysteryLevel(number);
                break;
        }
    }
}
