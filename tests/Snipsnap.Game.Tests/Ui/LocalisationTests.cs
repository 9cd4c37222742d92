/*
 * Guards translation from two sides: a lint pass over the whole content reports texts without an
 * entry, and a live run shows that a label follows a change of language.
 */
using Snipsnap.Game;
using Snipsnap.Game.Lint;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Tests.Core;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Ui;

public sealed class LocalisationTests
{
    [Fact]
    public void Every_text_of_the_screens_and_the_content_has_an_English_and_a_Chinese_entry()
    {
        using LintGame game = new(ContentPaths.Root);
        List<LintProblem> problems = [];
        new LocalisationPass().Run(game, problems);
        // An empty problem list proves nothing if the game did not start, so booting is checked
        // first.
        Assert.True(game.Booted);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Switching_to_Chinese_changes_the_labels_on_screen()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.None }.WithFixtureLevels());
        Engine.UI.UiText play = h.Ui.startButton!.Entity.FindDescendant("Caption")!.GetComponent<Engine.UI.UiText>()!;
        Assert.Equal("PLAY", play.Text);
        h.Context.Localization.SetLanguage("ChineseSimplified");
        // No frame runs after the switch, so the label has to change within SetLanguage.
        Assert.Equal("开始", play.Text);
    }
}
