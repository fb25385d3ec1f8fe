using Engine.Timing;

namespace Engine.Tests.Timing;

/// <summary>Seeded runs, saved boards and the bot's results per seed rely on the numbers of a seeded <see cref="Random"/>:
/// the random source must give exactly those for every call it offers.</summary>
public sealed class RandomSourceTests
{
    private const int Calls = 20_000;

    public static TheoryData<int> Seeds() => [0, 1, 2, 5, 42, -1, -42, 161_803_398, -161_803_398, 1_000_000_007, int.MaxValue, int.MinValue, int.MinValue + 1];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Every_call_gives_the_numbers_of_a_seeded_system_random(int seed)
    {
        var source = new RandomSource(seed);
        var expected = new Random(seed);
        // The calls and their arguments come from a sequence of their own, so each seed sees a long mix of all of them.
        var script = new Random(seed ^ 0x5EED);
        var items = Enumerable.Range(0, 17).ToList();
        var expectedItems = Enumerable.Range(0, 17).ToList();

        for (var call = 0; call < Calls; call++)
        {
            switch (script.Next(10))
            {
                case 0:
                    var (min, max) = IntRange(script);
                    Assert.Equal(expected.Next(min, max), source.Range(min, max));
                    break;
                case 1:
                    var maxExclusive = script.Next(4) == 0 ? script.Next(3) : script.Next();
                    Assert.Equal(expected.Next(maxExclusive), source.Next(maxExclusive));
                    break;
                case 2:
                    Assert.Equal(expected.NextDouble(), source.NextDouble());
                    break;
                case 3:
                    Assert.Equal((float)expected.NextDouble(), source.Value);
                    break;
                case 4:
                    var (low, high) = ((float)(script.NextDouble() * 200 - 100), (float)(script.NextDouble() * 200 - 100));
                    Assert.Equal(low + (float)expected.NextDouble() * (high - low), source.Range(low, high));
                    break;
                case 5:
                    source.Shuffle(items);
                    for (var i = expectedItems.Count - 1; i > 0; i--)
                    {
                        var j = expected.Next(i + 1);
                        (expectedItems[i], expectedItems[j]) = (expectedItems[j], expectedItems[i]);
                    }
                    Assert.Equal(expectedItems, items);
                    break;
                case 6:
                    Assert.Throws<ArgumentOutOfRangeException>(() => expected.Next(5, 4));
                    Assert.Throws<ArgumentOutOfRangeException>(() => source.Range(5, 4));
                    Assert.Throws<ArgumentOutOfRangeException>(() => expected.Next(-1));
                    Assert.Throws<ArgumentOutOfRangeException>(() => source.Next(-1));
                    break;
                case 7 when script.Next(200) == 0:
                    var reseed = script.Next(int.MinValue, int.MaxValue);
                    source.Reseed(reseed);
                    expected = new Random(reseed);
                    Assert.Equal(reseed, source.Seed);
                    break;
                case 8:
                    var bounds = Enumerable.Range(0, script.Next(60)).Select(_ => script.Next(4) == 0 ? script.Next(2) : script.Next(1, 200)).ToArray();
                    var drawn = new int[bounds.Length];
                    source.Next(bounds, drawn);
                    Assert.Equal(bounds.Select(b => expected.Next(b)).ToArray(), drawn);
                    // A negative bound anywhere is refused before anything is drawn.
                    Assert.Throws<ArgumentOutOfRangeException>(() => source.Next([3, -1], new int[2]));
                    break;
                default:
                    var open = script.Next(1, 120);
                    Assert.Equal(expected.Next(0, open), source.Range(0, open));
                    break;
            }
        }
        Assert.Equal(expected.Next(0, int.MaxValue), source.Range(0, int.MaxValue));
    }

    [Fact]
    public void A_reseeded_source_starts_the_sequence_of_a_new_one()
    {
        var fresh = new RandomSource(77);
        var reseeded = new RandomSource(3);
        for (var i = 0; i < 100; i++)
            reseeded.NextDouble();

        reseeded.Reseed(77);

        Assert.Equal(77, reseeded.Seed);
        Assert.Equal(Enumerable.Range(0, 200).Select(_ => fresh.Range(0, 1000)), Enumerable.Range(0, 200).Select(_ => reseeded.Range(0, 1000)));
    }

    /// <summary>Small ranges as the game draws them, empty ones, negative ones, and ranges wider than int.MaxValue, which
    /// take another path.</summary>
    private static (int Min, int Max) IntRange(Random script)
    {
        switch (script.Next(5))
        {
            case 0:
                var at = script.Next(int.MinValue, int.MaxValue);
                return (at, at);
            case 1:
                var low = script.Next(int.MinValue, 0);
                return (low, script.Next(low, int.MaxValue));
            case 2:
                return (int.MinValue, int.MaxValue);
            case 3:
                var min = script.Next(-1000, 1000);
                return (min, min + script.Next(1, 1000));
            default:
                return (0, script.Next(1, 100));
        }
    }
}
