using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tests.Shared;

/// <summary>Runs test collections and the tests inside each in a shuffled order when CC_TEST_SHUFFLE_SEED holds a number,
/// so that a test leaning on another's leftovers shows up; without it, xunit's own order holds.</summary>
public sealed class ShuffledOrder(IMessageSink sink) : ITestCaseOrderer, ITestCollectionOrderer
{
    public const string SeedVariable = "CC_TEST_SHUFFLE_SEED";

    private readonly DefaultTestCaseOrderer _cases = new(sink);
    private readonly DefaultTestCollectionOrderer _collections = new();

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases) where TTestCase : ITestCase
    {
        var ordered = _cases.OrderTestCases(testCases).ToList();
        return Seed() is { } seed ? Shuffle(ordered, seed ^ Stable(ordered.FirstOrDefault()?.TestMethod.TestClass.Class.Name)) : ordered;
    }

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
    {
        var ordered = _collections.OrderTestCollections(testCollections).ToList();
        return Seed() is { } seed ? Shuffle(ordered, seed) : ordered;
    }

    private static int? Seed() => int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), out var seed) ? seed : null;

    private static List<T> Shuffle<T>(List<T> items, int seed)
    {
        var random = new Random(seed);
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
        return items;
    }

    private static int Stable(string? text)
    {
        var hash = 17;
        foreach (var c in text ?? "")
            hash = unchecked(hash * 31 + c);
        return hash;
    }
}
