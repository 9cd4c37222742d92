/*
 * Checks in two ways that a game run leaves nothing behind for the next one in the same process.
 * The first test plays two games through PlayOneLevel: the first sets hooks, tables and switches,
 * the second looks for them, and then the two Run records are compared. The second test reflects
 * over the static fields of the game assembly and fails on those whose modifiers and type would
 * let them hold run state. It judges declarations, not values, so it also covers state that the
 * first test does not touch.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.Play;
using Snipsnap.Game.Services;
using Snipsnap.Game.Tests.Flow;
using Snipsnap.Game.Ui;
using Vantu;
using Vantu.Extend;

namespace Snipsnap.Game.Tests.Core;

/// <summary>Two whole games in one process, one after the other: the second sees nothing of the first.</summary>
public sealed class GameSessionTests
{
    /// <summary>
    /// Managers and Parts are compared pair by pair, so both runs must list their objects in the
    /// same order. PlayOneLevel is the one place that fills them.
    /// </summary>
    private sealed record Run(List<string> Levels, int Coins, object[] Managers, object[] Parts);

    [Fact]
    public void A_second_game_on_another_store_starts_clean_of_everything_the_first_left()
    {
        // The hooks below all share this counter, so a single call from the second game to any of
        // them shows up in the final comparison.
        int firstHooksCalled = 0;
        Run first = PlayOneLevel(coins: 500, level: 0, during: () =>
        {
            // What a later part of the game (or a tool) points at itself during its run.
            CoreLinks.PlaySFX = _ => firstHooksCalled++;
            CoreLinks.LevelComplete = (_, _) => firstHooksCalled++;
            UiSeams.MultiplyCoins = _ => firstHooksCalled++;
            UiSeams.OpenLottery = () => firstHooksCalled++;
            LotteryConfiguration.Knifes = [new LotterySlot { knifeName = "firstRunOnly" }];
            ShopLinks.LightTap = () => firstHooksCalled++;
            MiniGameHooks.DecreaseBandCount[GameType.Normal] = () => firstHooksCalled++;
            KSPManager.OnPauseGameMusic += _ => firstHooksCalled++;
            KSPBanners.OnStatusChangeEvent += _ => firstHooksCalled++;
            dre.EventManager.GetInstance.AddEventListener("levelWon", _ => firstHooksCalled++);
            PlatformClasses.Register("Vantu.FirstRunOnly", static () => new object());
            TJ_Excute.DistInGame["firstRunOnly"] = "1";
            GameTJ.currLevelName = "first";
            DataMgr_dre.isPingCeVer = true;
            DataMgr_dre.lotteryGiftIndex = 3;
            HapticSwitch.HapticsEnabled = false;
            DeviceInfo.DeviceName = "first machine";
            KnifeCatalogue.Knifes[0].coins = 12345;
        });
        // Read after PlayOneLevel has disposed the first game, so any later rise comes from the
        // second.
        int calledInFirst = firstHooksCalled;

        Run second = PlayOneLevel(coins: 7, level: 5, during: () =>
        {
            // This callback runs once the level has loaded and before the auto player is
            // installed, so it sees the second game as it started.
            Assert.DoesNotContain(GameType.Normal, MiniGameHooks.DecreaseBandCount.Keys);
            Assert.DoesNotContain(LotteryConfiguration.Knifes, static s => s.knifeName == "firstRunOnly");
            // The first game replaced this hook with one that only counts. Here it must open the
            // second game's own lottery screen.
            UiSeams.OpenLottery();
            Assert.True(UIController.instance!.Lottery!.IsShown);
            UIController.instance.Lottery.Hide();
            Assert.Null(PlatformClasses.Create("Vantu.FirstRunOnly"));
            Assert.DoesNotContain("firstRunOnly", TJ_Excute.DistInGame.Keys);
            Assert.NotEqual("first", GameTJ.currLevelName);
            Assert.Equal((false, 0), (DataMgr_dre.isPingCeVer, DataMgr_dre.lotteryGiftIndex));
            Assert.True(HapticSwitch.HapticsEnabled);
            Assert.Equal(Environment.MachineName, DeviceInfo.DeviceName);
            Assert.NotEqual(12345, KnifeCatalogue.Knifes[0].coins);
            // The first game subscribed to these three events. They are raised on purpose, so that
            // a subscriber left behind would move the counter.
            KSPManager.RequestPauseMusic(true);
            KSPBanners.RaiseStatusChange(90);
            dre.EventManager.GetInstance.DispatchEvent("levelWon", null);
        });

        // The first game heard its own hooks; the second game's whole level (sounds, cuts, win, coins) reached none.
        Assert.True(calledInFirst > 0);
        Assert.Equal(calledInFirst, firstHooksCalled);

        // Each game read its own store: its coins plus one level's pay, and its own place in the level list.
        Assert.Equal((520, 27), (first.Coins, second.Coins));
        // The stored level counts from zero and the template names from one: 0 gives L001 and 5
        // gives L006.
        Assert.Equal("Levels/L001", first.Levels[0]);
        Assert.Equal("Levels/L006", second.Levels[0]);

        // No manager, template or cache of the first game is what the second one uses.
        Assert.All(first.Managers.Zip(second.Managers), p => Assert.NotSame(p.First, p.Second));
        // NotSame compares references, so tables with equal contents pass as long as each game
        // built its own.
        Assert.All(first.Parts.Zip(second.Parts), p => Assert.NotSame(p.First, p.Second));
    }

    /// <summary>
    /// Tables that are filled once where they are declared and only read afterwards. Anything else a run changes
    /// belongs in the session, or the next game in the process would see it.
    /// </summary>
    private static readonly string[] ConstantTables =
    [
        "GameTJ.videoAdEvents", "Knife2CN.knifeNames", "KnifeCatalogue.Remap", "KnifeCatalogue.SceneUnlockLevels",
        "ShopWords.Keys", "UiShowcase.Screens", "DesktopActivity.Interstitials", "DesktopActivity.Queries",
        "UIController.RewardPlacements", "UIController.Instructions", "UiIcons.Painted", "ContentLint.Passes",
    ];

    [Fact]
    public void The_game_keeps_no_run_state_in_statics()
    {
        // Offenders are collected rather than asserted one by one, so a failure names them all.
        List<string> found = [];
        foreach (Type t in typeof(SnipsnapGame).Assembly.GetTypes())
        {
            foreach (FieldInfo f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // The backing field of an auto-property is called <Keys>k__BackingField. Cutting
                // both ends gives ShopWords.Keys, the form used in ConstantTables.
                string name = $"{t.Name}.{f.Name.Replace(">k__BackingField", string.Empty, StringComparison.Ordinal).TrimStart('<')}";
                // A thread-static field passes only when GameSession itself declares it.
                bool cache = f.GetCustomAttribute<ThreadStaticAttribute>() != null && t == typeof(GameSession);
                // Readonly fixes the reference but not the contents, so a readonly collection must
                // be listed in ConstantTables. Constants, readonly strings, readonly arrays and
                // readonly fields of non-collection types pass unlisted. A readonly Dictionary
                // that is not listed is reported, and so is a plain static int.
                bool constant = f.IsLiteral || (f.IsInitOnly && (!typeof(IEnumerable).IsAssignableFrom(f.FieldType) || f.FieldType == typeof(string) || f.FieldType.IsArray || ConstantTables.Contains(name)));
                if (!cache && !constant && !f.Name.Contains("<>", StringComparison.Ordinal) && !t.Name.Contains("<>", StringComparison.Ordinal))
                {
                    found.Add(name);
                }
            }
        }

        Assert.True(found.Count == 0, "Run state in statics (move it to a part of GameSession):\n" + string.Join("\n", found));
    }

    /// <summary>
    /// The during callback acts on a loaded level that nobody is playing yet; the auto player then
    /// wins it.
    /// </summary>
    private static Run PlayOneLevel(int coins, int level, Action during)
    {
        using GameRun h = new(new GameRunOptions { Pilot = true, WaitForLevel = false }.WithPrefs(("Coins", coins), ("VLevel", level)));
        List<string> levels = [];
        // Attached before WaitForLevel so that the choice of the first level is recorded as entry
        // 0.
        h.Context.Trace.EventWritten += l =>
        {
            JsonElement e = JsonDocument.Parse(l).RootElement;
            if (e.GetProperty("event").GetString() == "levelChosen")
            {
                levels.Add(e.GetProperty("path").GetString()!);
            }
        };
        h.WaitForLevel();
        during();
        AutoPlayer.Install(h.Context);
        // Play stops once the order reaches 1, with one pay of 20 added: 500 becomes 520 and 7
        // becomes 27.
        h.Host.RunUntil(() => LevelManager.instance is { LEVELORDER: >= 1 }, 6000, "one win");

        // Gathered while the game is still running, since leaving the method disposes it. A
        // manager missing from both runs would give a pair of nulls, which NotSame rejects.
        object[] managers =
        [
            MainManager.mainManager!, LevelManager.instance!, GameManager.Instance!, UIController.instance!, ShopManager.instance!,
            InputManager.instance!, EffectsController.instance!, CameraManager.instance!, HapticsManager.instance!,
            EnvironmentManager.instance!, AudioManager.instance!, SoundManager_ZOBAK._soundManager!, ADManager.Instance!, AndroidBridge.Instance,
        ];
        Entity bandTemplate = Fragments.BandH;
        object[] parts = [KnifeCatalogue.Knifes, KnifeCatalogue.bonusKnife, bandTemplate, CutFeedback.Sparks, UiIcons.Coin, UiIcons.Coin.Texture!, TJ_Excute.DistInGame, Sound.audioSources];
        return new Run(levels, LevelManager.instance!.COINSCOUNT, managers, parts);
    }
}
