using Raylib_cs;
using Snipsnap.Raylib;
using RL = Raylib_cs.Raylib;

namespace Snipsnap.Game.Tests.Window;

/// <summary>A new player in the real window: start, cut the first level with the mouse (a script), win.</summary>
public sealed class FirstLevelWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("snipsnap-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Shot(int frame, string name)
    {
        string png = Path.Combine(_dir, name + ".png");
        ProgramRun.Start(_dir, name, "--ads", "none", "--script", ProgramRun.Script("cut_first_level.txt"), "--frames", frame.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", png);
        Assert.True(File.Exists(png), $"no screenshot {png}");
        return png;
    }

    [DisplayFact]
    public void Cutting_the_first_level_changes_the_screen_where_the_bands_were()
    {
        string during = Shot(170, "during"); // started, nothing cut yet
        string after = Shot(520, "after"); // every band cut, the level won

        Image a = RL.LoadImage(during);
        Image b = RL.LoadImage(after);
        try
        {
            // The first level's apple: a horizontal band across its middle and two vertical ones, seen in a
            // 540x960 window. Sample along those lines; the apple itself stays, the bands are gone.
            List<(int X, int Y)> bandPoints = [];
            for (int x = 160; x <= 380; x += 4)
            {
                bandPoints.Add((x, 578));
            }

            for (int y = 430; y <= 650; y += 4)
            {
                bandPoints.Add((238, y));
                bandPoints.Add((302, y));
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
}
