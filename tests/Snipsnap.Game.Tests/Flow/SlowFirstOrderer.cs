using Xunit.Abstractions;
using Xunit.Sdk;

namespace Snipsnap.Game.Tests.Flow;

/// <summary>
/// Starts the test classes that run the real program (the window tests, then the program run as a process) before the
/// rest: each takes many seconds of its own, so one that started last would finish long after every other test.
/// </summary>
public sealed class SlowFirstOrderer : ITestCollectionOrderer
{
    /// <inheritdoc/>
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(static c => Rank(c.DisplayName)).ThenBy(static c => c.DisplayName, StringComparer.Ordinal);

    private static int Rank(string name) =>
        name.Contains(".Window.", StringComparison.Ordinal) ? 0 : name.Contains(".Program.", StringComparison.Ordinal) ? 1 : 2;
}
