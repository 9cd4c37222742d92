namespace Snipsnap.Game.Tests.Window;

/// <summary>
/// Every mini-game kind that can be lost, in the real window, played through the mouse by the autoplayer with its
/// mistakes: the first try lost, the retry of the same level won.
/// </summary>
public sealed class PickOneWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("snipsnap-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void Each_kind_is_lost_once_and_won_on_the_retry()
    {
        // Frames: the retry's win comes by frame 350 (the shell game by 630, pull the pin by 770).
        (string Level, string Type, int Frames)[] kinds =
        [
            ("T01", "Tetris", 450), ("N01", "TicTacToe", 450), ("J01", "JigSaw", 450), ("A01", "Align", 450),
            ("F01", "FindObject", 720), ("P04", "PullThePin", 860), ("Q01", "Math", 450), ("W01", "Lights", 450),
            ("D01", "BombDiffuse", 450),
        ];
        ProgramRun[] runs = MiniGameWindow.PlayTogether(_dir, [.. kinds.Select(static k => (k.Level, k.Frames))]);
        foreach ((ProgramRun run, (string level, string type, int _)) in runs.Zip(kinds))
        {
            // The level, then its retry; the next one after the win is another kind.
            Assert.All(run.Events.Where(static e => MiniGameWindow.Name(e) == "levelChosen").Take(2), e => Assert.Equal(type, e.GetProperty("gameType").GetString()));
            List<string> ends = MiniGameWindow.Outcomes(run);
            Assert.True(ends.Take(2).SequenceEqual(["Lose", "Win"]), $"{level}: {string.Join(", ", ends)}");
        }
    }
}
