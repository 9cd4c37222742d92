/*
 * Checks that the mini-game instruction is hidden on the menu and appears, in the chosen language,
 * as soon as play starts on a balloon level. The saved count of normal wins decides which kind of
 * level loads.
 */
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;
using Snipsnap.Game.Play;
using Snipsnap.Game.Tests.Flow;
using Snipsnap.Game.Ui;

namespace Snipsnap.Game.Tests.Ui;

public sealed class InstructionTests
{
    /// <summary>
    /// A null line stands for a normal level, where the instruction object must stay hidden after
    /// the tap.
    /// </summary>
    [Theory]
    [InlineData(1, "English", "POP ALL THE BALLOONS")]
    [InlineData(1, "ChineseSimplified", "戳破所有的气球")]
    [InlineData(0, "English", null)]
    public void A_balloon_level_shows_its_instruction_once_play_starts_and_a_normal_level_none(int normalsWon, string language, string? line)
    {
        // One normal level won since the last mini-game: the next level is the first balloon-pop level.
        using GameRun g = new(new GameRunOptions { Pilot = true }.WithPrefs(("VTotalLevel", normalsWon)));
        // The language is set before play starts, so the text is already translated when it first
        // shows.
        g.Context.Localization.SetLanguage(language);
        UIController ui = UIController.instance!;
        Assert.False(ui.miniGameText!.ActiveInHierarchy);
        g.Tap(ui.MainMenuScreen!.FindDescendant("Play Button")!);
        Assert.Equal(GamePlayState.Game, g.Game.CURRENTGAMEPLAYSTATE);
        Assert.Equal(line != null, ui.miniGameText.ActiveInHierarchy);
        if (line != null)
        {
            Assert.Equal(GameType.BalloonPop, BandManger.instance!.currentGameType);
            Assert.Equal(line, ui.miniGameText.GetComponentInChildren<UiText>(includeInactive: true)!.Text);
        }
    }
}
