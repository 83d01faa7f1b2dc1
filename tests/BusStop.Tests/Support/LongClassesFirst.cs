using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCollectionOrderer("BusStop.Tests.Support.LongClassesFirst", "BusStop.Tests")]

namespace BusStop.Tests.Support;

/// <summary>
/// Marks a test class whose cases run for seconds together (xunit runs one class's cases one after
/// another): it is started among the first, so it runs beside the many short classes instead of
/// being left to run alone at the end.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class LongClassAttribute : Attribute;

/// <summary>
/// Starts the classes marked <see cref="LongClassAttribute"/> first and the others after them, each
/// group in xunit's own order. The classes run side by side either way; only the start order moves.
/// </summary>
public sealed class LongClassesFirst : ITestCollectionOrderer
{
    private const string Prefix = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        new DefaultTestCollectionOrderer().OrderTestCollections(testCollections).OrderBy(c => IsLong(c) ? 0 : 1);

    private static bool IsLong(ITestCollection collection) =>
        collection.DisplayName.StartsWith(Prefix, StringComparison.Ordinal)
        && typeof(LongClassesFirst).Assembly.GetType(collection.DisplayName[Prefix.Length..]) is { } type
        && type.IsDefined(typeof(LongClassAttribute), inherit: false);
}
