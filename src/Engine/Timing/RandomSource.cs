using System.Diagnostics.CodeAnalysis;

namespace Engine.Timing;

/// <summary>The one random source of a runtime; seeded for repeatable runs, with the numbers a seeded <see cref="Random"/> gives.</summary>
public sealed class RandomSource
{
    private readonly SubtractiveGenerator _generator;

    public RandomSource(int seed)
    {
        Seed = seed;
        _generator = new SubtractiveGenerator(seed);
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        _generator.Reseed(seed);
    }

    /// <summary>An integer in [minInclusive, maxExclusive).</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (minInclusive > maxExclusive)
            ThrowSwapped(minInclusive, maxExclusive);
        return _generator.Range(minInclusive, maxExclusive);
    }

    /// <summary>A float in [minInclusive, maxInclusive].</summary>
    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)_generator.NextDouble() * (maxInclusive - minInclusive);

    public float Value => (float)_generator.NextDouble();

    public double NextDouble() => _generator.NextDouble();

    public int Next(int maxExclusive)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxExclusive);
        return _generator.Next(maxExclusive);
    }

    /// <summary>For each bound in turn, an integer in [0, bound): the numbers successive <see cref="Next(int)"/> calls would
    /// give, drawn in one go. Every bound is checked before the first draw.</summary>
    public void Next(ReadOnlySpan<int> maxExclusive, Span<int> results)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(results.Length, maxExclusive.Length, nameof(results));
        foreach (var bound in maxExclusive)
            ArgumentOutOfRangeException.ThrowIfNegative(bound, nameof(maxExclusive));
        _generator.Next(maxExclusive, results);
    }

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = _generator.Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    [DoesNotReturn]
    private static void ThrowSwapped(int minInclusive, int maxExclusive) =>
        throw new ArgumentOutOfRangeException(nameof(minInclusive), minInclusive, $"Must not exceed {nameof(maxExclusive)} ({maxExclusive}).");
}
