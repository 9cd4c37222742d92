/*
 * Locates the content and solution folders by walking up from the test binary's directory, so
 * tests do not depend on the working directory. Both results are computed once, when the type is
 * first used, and a search that reaches the file system root without a match throws.
 */
namespace Snipsnap.Game.Tests.Core;

/// <summary>Where the repository's content folder is, found from the test binary upwards.</summary>
public static class ContentPaths
{
    public static string Root { get; } = Find();

    /// <summary>The repository folder (where the solution file is).</summary>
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

    private static string Find()
    {
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            // Looking for Levels inside content lets the walk pass over another folder that merely
            // bears the name content.
            string c = Path.Combine(d.FullName, "content");
            if (Directory.Exists(Path.Combine(c, "Levels")))
            {
                return c;
            }
        }

        throw new DirectoryNotFoundException("content/Levels not found above " + AppContext.BaseDirectory);
    }
}
