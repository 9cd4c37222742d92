/*
 * Asks fontconfig's command line tools for a Chinese font and checks one answer against the other.
 * FindChinese collects the files fc-list reports for the language, then takes the first fc-match
 * result that is among them. Both go through Run, which yields an empty list if the program cannot
 * start, so a machine without fontconfig ends in null.
 */
using System.Diagnostics;

namespace Snipsnap.Raylib;

/// <summary>Finds a font with Chinese through fontconfig: fc-match for the language, confirmed by fc-list.</summary>
public static class FontFinder
{
    /// <summary>The file and face index of a Chinese font (bold preferred), or null when fontconfig has none.</summary>
    public static (string File, int Index)? FindChinese()
    {
        HashSet<string> covering = new(StringComparer.Ordinal);
        foreach (string line in Run("fc-list", ":lang=zh-cn", "file"))
        {
            // The tool ends each path with a colon: "/a/b.ttc: " becomes "/a/b.ttc", the form
            // fc-match prints.
            string f = line.Trim().TrimEnd(':');
            if (f.Length > 0)
            {
                covering.Add(f);
            }
        }

        // Order sets preference: bold sans first, then whatever fits the language.
        foreach (string pattern in new[] { "sans-serif:lang=zh-cn:weight=bold", ":lang=zh-cn" })
        {
            foreach (string line in Run("fc-match", "-f", "%{file}|%{index}\\n", pattern))
            {
                string[] p = line.Trim().Split('|');
                // fc-match returns its nearest font even when that lacks the language, hence the
                // lookup in covering.
                if (p.Length == 2 && covering.Contains(p[0]) && File.Exists(p[0]) && int.TryParse(p[1], out int index)
                    && (p[0].EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || p[0].EndsWith(".otf", StringComparison.OrdinalIgnoreCase) || p[0].EndsWith(".ttc", StringComparison.OrdinalIgnoreCase)))
                {
                    return (p[0], index);
                }
            }
        }

        return null;
    }

    private static List<string> Run(string program, params string[] args)
    {
        List<string> lines = [];
        try
        {
            ProcessStartInfo psi = new(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (string a in args)
            {
                psi.ArgumentList.Add(a);
            }

            using Process? p = Process.Start(psi);
            if (p == null)
            {
                return lines;
            }

            // Read before waiting, or a child filling this pipe would never exit.
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit(5000);
            lines.AddRange(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // fontconfig is not installed.
        }

        return lines;
    }
}
