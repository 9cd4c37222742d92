using Snipsnap.Desktop;

namespace Snipsnap.Game.Tests.Core;

/// <summary>Where the tests find the content the program plays and the repository's own files.</summary>
public static class ContentPaths
{
    /// <summary>The content folder the program uses when none is named: the copy next to the program.</summary>
    public static string Root { get; } = new RunOptions().ContentRoot;

    /// <summary>The repository folder (where the solution file is), found from the test binary upwards.</summary>
    public static string Repository { get; } = FindRepository();

    private static string FindRepository()
    {
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Snipsnap.slnx")))
            {
                return d.FullName;
            }
        }

        throw new DirectoryNotFoundException("Snipsnap.slnx not found above " + AppContext.BaseDirectory);
    }
}
