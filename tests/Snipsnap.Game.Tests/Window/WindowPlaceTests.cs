namespace Snipsnap.Game.Tests.Window;

/// <summary>The window reopens where the player left it, unless that place is off every screen now.</summary>
public sealed class WindowPlaceTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("snipsnap-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static int Pref(ProgramRun r, string key) => r.Prefs.GetProperty(key).GetInt32();

    [DisplayFact]
    public void The_window_reopens_at_its_last_place_and_size_and_a_place_off_the_screen_gives_the_default()
    {
        ProgramRun first = ProgramRun.Start(_dir, "run", "--ads", "none", "--frames", "20");
        Assert.Equal(540, Pref(first, "windowWidth"));
        Assert.Equal(960, Pref(first, "windowHeight"));

        // The player moved and shrank the window last time.
        ProgramRun moved = ProgramRun.Start(_dir, "run", "--ads", "none", "--frames", "20",
            "--set-pref", "windowX=20", "--set-pref", "windowY=30", "--set-pref", "windowWidth=300", "--set-pref", "windowHeight=500");
        Assert.Contains("Window back at 300x500 at 20,30", moved.Log, StringComparison.Ordinal);
        (int X, int Y, int W, int H) kept = (Pref(moved, "windowX"), Pref(moved, "windowY"), Pref(moved, "windowWidth"), Pref(moved, "windowHeight"));
        Assert.Equal((20, 30, 300, 500), kept);

        ProgramRun again = ProgramRun.Start(_dir, "run", "--ads", "none", "--frames", "20");
        Assert.Contains("Window back at 300x500 at 20,30", again.Log, StringComparison.Ordinal);

        // A screen that has gone (the window was on a second monitor): back at the default.
        ProgramRun lost = ProgramRun.Start(_dir, "run", "--ads", "none", "--frames", "20", "--set-pref", "windowX=20000");
        Assert.Contains("no longer fits the screen", lost.Log, StringComparison.Ordinal);
        Assert.Equal(540, Pref(lost, "windowWidth"));
        Assert.True(Pref(lost, "windowX") < 20000);
    }
}
