using System.Text.Json.Nodes;
using Snipsnap.Game.Tests.Core;

namespace Snipsnap.Game.Tests.Content;

/// <summary>A copy of the repository's content folder in a temp folder of its own, for a test to break.</summary>
public sealed class ContentCopy : IDisposable
{
    public ContentCopy()
    {
        Root = Directory.CreateTempSubdirectory("snipsnap-content-").FullName;
        foreach (string file in Directory.GetFiles(ContentPaths.Root, "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(Root, Path.GetRelativePath(ContentPaths.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
    }

    public string Root { get; }

    /// <summary>Reads a JSON file of the copy, lets the test change it, writes it back.</summary>
    public void Edit(string relative, Action<JsonNode> change)
    {
        string file = Path.Combine(Root, relative);
        JsonNode node = JsonNode.Parse(File.ReadAllText(file))!;
        change(node);
        File.WriteAllText(file, node.ToJsonString());
    }

    public void Write(string relative, string text) => File.WriteAllText(Path.Combine(Root, relative), text);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
