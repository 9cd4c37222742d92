/*
 * Checks that both language tables cover the texts the game shows and that a language switch
 * reaches labels already on screen. The harness turns a warning from loading the tables into an
 * exception, so a bad table fails before any check here.
 */
using Snipsnap.Game;
using Snipsnap.Game.NativeSide;

namespace Snipsnap.Game.Tests.Ui;

public sealed class LocalisationTests
{
    [Fact]
    public void Every_text_of_the_screens_has_an_English_and_a_Chinese_entry()
    {
        using UiHarness h = new(AdsMode.None);
        // Captions of pure symbols ("<", ">") need no translation.
        List<string> keys = [.. h.Ui.Entity.GetComponentsInChildren<LocalizedText>(includeInactive: true).Select(static l => l.key)];
        keys.RemoveAll(static k => !k.Any(char.IsLetter));
        // Texts without a LocalizedText of their own are listed by hand; a new one has to be added
        // here to be covered.
        keys.AddRange(h.Ui.Cheers);
        keys.AddRange(UIController.PowerKeys);
        keys.AddRange(["UNLOCKED!", "Level", "Bonus Level", "Special Level", "Mystery Level"]);
        // Guards against an empty scan, with which the checks below would prove little.
        Assert.True(keys.Count > 40);
        foreach (string language in new[] { "English", "ChineseSimplified" })
        {
            IReadOnlyDictionary<string, string> table = h.Context.Localization.Table(language);
            Assert.All(keys.Distinct(), k => Assert.True(table.ContainsKey(k), $"{language} has no entry for '{k}'"));
        }
    }

    [Fact]
    public void Switching_to_Chinese_changes_the_labels_on_screen()
    {
        using UiHarness h = new(AdsMode.None);
        Engine.UI.UiText play = h.Ui.startButton!.Entity.FindDescendant("Caption")!.GetComponent<Engine.UI.UiText>()!;
        Assert.Equal("PLAY", play.Text);
        h.Context.Localization.SetLanguage("ChineseSimplified");
        Assert.Equal("开始", play.Text);
    }
}
