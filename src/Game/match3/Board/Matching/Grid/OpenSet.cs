using System.Numerics;
using System.Runtime.Intrinsics.X86;

namespace Match3;

/// <summary>The positions 0..n-1 still open, in order: the k-th open one is found and removed without shifting a list.</summary>
public sealed class OpenSet
{
    private ulong[] _words = [];

    public void Fill(int count)
    {
        var needed = (count + 63) / 64;
        if (_words.Length < needed)
            _words = new ulong[needed];
        Array.Clear(_words);
        for (var i = 0; i < count / 64; i++)
            _words[i] = ulong.MaxValue;
        if (count % 64 != 0)
            _words[count / 64] = (1UL << (count % 64)) - 1;
    }

    /// <summary>The position of the k-th open entry, counting from 0.</summary>
    public int Select(int k)
    {
        for (var w = 0; ; w++)
        {
            var bits = _words[w];
            var inWord = BitOperations.PopCount(bits);
            if (k >= inWord)
            {
                k -= inWord;
                continue;
            }
            if (Bmi2.X64.IsSupported)
                return w * 64 + BitOperations.TrailingZeroCount(Bmi2.X64.ParallelBitDeposit(1UL << k, bits));
            for (; k > 0; k--)
                bits &= bits - 1;
            return w * 64 + BitOperations.TrailingZeroCount(bits);
        }
    }

    /// <summary>The first open position after <paramref name="position"/>, wrapping round to the first one.</summary>
    public int Next(int position)
    {
        for (var i = 1; i <= _words.Length + 1; i++)
        {
            var w = (position / 64 + i - 1) % _words.Length;
            var bits = _words[w];
            if (i == 1)
                bits &= position % 64 == 63 ? 0 : ulong.MaxValue << (position % 64 + 1);
            if (bits != 0)
                return w * 64 + BitOperations.TrailingZeroCount(bits);
        }
        return position;
    }

    public void Remove(int position)
    {
        _words[position / 64] &= ~(1UL << (position % 64));
    }
}
