namespace Snipsnap.Game.Tests.Window;

/// <summary>Sound tests run alone, after the others: several programs at once would slow each other's frames.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoundCollection
{
    public const string Name = "Sound server";
}
