using System.Text.Json;

namespace Snipsnap.Game.Tests.Window;

/// <summary>
/// A new player in the real window, driven by the mouse scripts a person would play. Each window test class runs
/// beside the others (one program each, or two side by side), so a class holds one test.
/// </summary>
public sealed class PlayerWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so run names need to be unique only within one
    /// test.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("snipsnap-player-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void Settings_level_select_a_won_level_and_the_next_one()
    {
        ProgramRun run = ProgramRun.Start(_dir, "tour", "--window", ProgramRun.SmallWindow, "--ads", "none", "--script", ProgramRun.Script("new_player_tour.txt"), "--frames", "1300");

        JsonElement prefs = run.Prefs;
        Assert.Equal(1, prefs.GetProperty("Mute").GetInt32()); // the sound toggle was tapped off
        Assert.Equal(1, prefs.GetProperty("Vibrate").GetInt32()); // and the vibration toggle
        Assert.Equal(1, prefs.GetProperty("levelOrder").GetInt32());
        Assert.Equal(20, prefs.GetProperty("Coins").GetInt32());

        List<string> states = run.PlayStates;
        int setting = states.IndexOf("Setting");
        int game = states.IndexOf("Game");
        int win = states.IndexOf("Win");
        Assert.True(setting >= 0 && setting < game && game < win, string.Join(", ", states));
        List<JsonElement> chosen = [.. run.Events.Where(static e => e.GetProperty("event").GetString() == "levelChosen")];
        Assert.Equal(2, chosen.Count); // the first level, then the next one after the win
        Assert.Equal("Levels/L001", chosen[0].GetProperty("path").GetString());
    }
}
