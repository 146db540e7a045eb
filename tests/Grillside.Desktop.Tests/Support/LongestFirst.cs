using System.Reflection;
using Xunit.Abstractions;

namespace Grillside.Desktop.Tests.Support;

/// <summary>Starts the test classes marked <see cref="LongRunningAttribute"/> first, the longest first; the rest keep xunit's order.</summary>
public sealed class LongestFirst : ITestCollectionOrderer
{
    private const string Prefix = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.Select((c, i) => (Collection: c, Index: i))
            .OrderByDescending(c => TypicalSeconds(c.Collection))
            .ThenBy(c => c.Index)
            .Select(c => c.Collection);

    /// <summary>Each test class is a collection of its own, named after the class.</summary>
    private static int TypicalSeconds(ITestCollection collection)
    {
        if (!collection.DisplayName.StartsWith(Prefix, StringComparison.Ordinal)) return 0;
        var type = typeof(LongestFirst).Assembly.GetType(collection.DisplayName[Prefix.Length..]);
        return type?.GetCustomAttribute<LongRunningAttribute>()?.TypicalSeconds ?? 0;
    }
}
