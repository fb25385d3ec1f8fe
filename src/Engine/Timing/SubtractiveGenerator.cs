using System.Runtime.CompilerServices;

namespace Engine.Timing;

/// <summary>A lagged subtractive generator over 55 words, seeded and drawn from exactly as the seeded <see cref="Random"/>
/// of .NET does it, so that a seed gives the same numbers; called directly, without argument checks or virtual dispatch.</summary>
internal sealed class SubtractiveGenerator
{
    /// <summary>The words sit at 1 to 55; slot 0 is never used.</summary>
    private const int Length = 55;
    private const int Lag = 21;
    private const int GoldenSeed = 161803398;
    private const double Scale = 1.0 / int.MaxValue;

    private readonly int[] _words = new int[Length + 1];
    private int _next;

    public SubtractiveGenerator(int seed) => Reseed(seed);

    /// <summary>Starts the sequence of <paramref name="seed"/> again; a negative seed gives the sequence of its absolute value.</summary>
    public void Reseed(int seed)
    {
        var words = _words;
        Array.Clear(words);
        var current = GoldenSeed - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        words[Length] = current;
        var previous = 1;
        for (int i = 1, slot = 0; i < Length; i++)
        {
            slot += Lag;
            if (slot >= Length)
                slot -= Length;
            words[slot] = previous;
            previous = Wrap(current - previous);
            current = words[slot];
        }
        for (var round = 1; round < 5; round++)
        {
            for (var i = 1; i <= Length; i++)
            {
                var other = i + 30;
                if (other >= Length)
                    other -= Length;
                words[i] = Wrap(words[i] - words[1 + other]);
            }
        }
        _next = 0;
    }

    /// <summary>A number in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double NextDouble() => NextWord() * Scale;

    /// <summary>An integer in [minInclusive, maxExclusive); the caller makes sure that minInclusive does not exceed maxExclusive.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Range(int minInclusive, int maxExclusive)
    {
        var range = (long)maxExclusive - minInclusive;
        return range <= int.MaxValue ? (int)(NextDouble() * range) + minInclusive : WideRange(minInclusive, range);
    }

    /// <summary>An integer in [0, maxExclusive); the caller makes sure that maxExclusive is not negative.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Next(int maxExclusive) => (int)(NextDouble() * maxExclusive);

    /// <summary>For each bound in turn, an integer in [0, bound), exactly as successive <see cref="Next"/> calls give them; the
    /// cursor stays in a register across the draws. The caller makes sure no bound is negative.</summary>
    public void Next(ReadOnlySpan<int> maxExclusive, Span<int> results)
    {
        var words = _words;
        var next = _next;
        for (var i = 0; i < maxExclusive.Length; i++)
        {
            next = next == Length ? 1 : next + 1;
            results[i] = (int)(Subtract(words, next) * Scale * maxExclusive[i]);
        }
        _next = next;
    }

    /// <summary>The next word, in [0, int.MaxValue): the cursor moves on one word, which is replaced by a difference kept
    /// positive without a branch, since half the differences are negative.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int NextWord()
    {
        var next = _next == Length ? 1 : _next + 1;
        _next = next;
        return Subtract(_words, next);
    }

    /// <summary>Replaces the word at <paramref name="next"/> by itself less the one <see cref="Lag"/> places on, counted round
    /// the words 1 to 55, and returns it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Subtract(int[] words, int next)
    {
        var lagged = next <= Length - Lag ? next + Lag : next + Lag - Length;
        var word = words[next] - words[lagged];
        if (word == int.MaxValue)
            word--;
        word += (word >> 31) & int.MaxValue;
        words[next] = word;
        return word;
    }

    /// <summary>A range wider than int.MaxValue takes two words: a magnitude and a sign, spread over the whole range.</summary>
    private int WideRange(int minInclusive, long range)
    {
        double word = NextWord();
        if (NextWord() % 2 == 0)
            word = -word;
        var fraction = (word + (int.MaxValue - 1)) / (2u * int.MaxValue - 1);
        return (int)((long)(fraction * range) + minInclusive);
    }

    private static int Wrap(int value) => value < 0 ? value + int.MaxValue : value;
}
