namespace Snipsnap.Tests.Shared;

/// <summary>A test that needs a read-only folder; skipped, saying why, where one cannot be made.</summary>
public sealed class ReadOnlyFolderFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> Missing = new(static () => ReadOnlyFolder.Works(out string why) ? null : why);

    public ReadOnlyFolderFactAttribute()
    {
        if (Missing.Value is { } why)
        {
            Skip = $"Needs a read-only folder: {why}";
        }
    }
}
