namespace Snipsnap.Game.Tests.Window;

/// <summary>
/// The mini-games that cannot be lost, in the real window through the mouse: the haircut and the balloon layers are
/// won; the rope's mistake lets the load miss, the level starts again and the retry lands it in the bucket.
/// </summary>
public sealed class UnlosableKindsWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("snipsnap-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void The_rope_the_haircut_and_the_balloon_layers_play_to_their_win()
    {
        (string Level, string Type, int Frames)[] kinds = [("R02", "CutTheRope", 1300), ("H01", "HairCutting", 450), ("U01", "BalloonCut", 450)];
        ProgramRun[] runs = MiniGameWindow.PlayTogether(_dir, [.. kinds.Select(static k => (k.Level, k.Frames))]);
        foreach ((ProgramRun run, (string level, string type, int _)) in runs.Zip(kinds))
        {
            Assert.Equal(type, MiniGameWindow.FirstType(run));
            List<string> ends = MiniGameWindow.Outcomes(run);
            Assert.True(ends.Take(1).SequenceEqual(["Win"]), $"{level}: {string.Join(", ", ends)}");
        }

        Assert.Contains(runs[0].Events, static e => MiniGameWindow.Name(e) == "miss");
    }
}
