using Raylib_cs;
using Snipsnap.Raylib;
using RL = Raylib_cs.Raylib;

namespace Snipsnap.Game.Tests.Window;

/// <summary>A new player in the real window: start, cut the first level with the mouse (a script), win.</summary>
public sealed class FirstLevelWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("snipsnap-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // The window's size over the 540x960 view the script and the sample points below are written for.
    private static readonly double Scale = int.Parse(ProgramRun.SmallWindow.Split('x')[0], System.Globalization.CultureInfo.InvariantCulture) / 540.0;

    private static (string Name, string[] Args) Shot(string png, int frame) =>
        (Path.GetFileNameWithoutExtension(png), ["--window", ProgramRun.SmallWindow, "--ads", "none", "--script", ProgramRun.Script("cut_first_level.txt"), "--frames", frame.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", png]);

    [DisplayFact]
    public void Cutting_the_first_level_changes_the_screen_where_the_bands_were()
    {
        // Both moments at once, each in a window of its own.
        string during = Path.Combine(_dir, "during.png"), after = Path.Combine(_dir, "after.png");
        ProgramRun.StartTogether(_dir, Shot(during, 170), Shot(after, 520)); // started with nothing cut yet; every band cut, the level won
        Assert.True(File.Exists(during) && File.Exists(after), "no screenshots in " + _dir);

        Image a = RL.LoadImage(during);
        Image b = RL.LoadImage(after);
        try
        {
            // The first level's apple: a horizontal band across its middle and two vertical ones, at these pixels of
            // a 540x960 view, scaled to the window. Sample along those lines; the apple itself stays, the bands are gone.
            List<(int X, int Y)> bandPoints = [];
            for (int x = 160; x <= 380; x += 4)
            {
                bandPoints.Add(At(x, 578));
            }

            for (int y = 430; y <= 650; y += 4)
            {
                bandPoints.Add(At(238, y));
                bandPoints.Add(At(302, y));
            }

            int changed = 0, all = bandPoints.Count;
            foreach ((int x, int y) in bandPoints)
            {
                Color ca = RL.GetImageColor(a, x, y);
                Color cb = RL.GetImageColor(b, x, y);
                if (Math.Abs(ca.R - cb.R) + Math.Abs(ca.G - cb.G) + Math.Abs(ca.B - cb.B) > 60)
                {
                    changed++;
                }
            }

            Assert.True(changed > all / 2, $"only {changed} of {all} sampled pixels changed where the bands were");
        }
        finally
        {
            RL.UnloadImage(a);
            RL.UnloadImage(b);
        }
    }

    private static (int X, int Y) At(int x, int y) => ((int)Math.Round(x * Scale), (int)Math.Round(y * Scale));
}
