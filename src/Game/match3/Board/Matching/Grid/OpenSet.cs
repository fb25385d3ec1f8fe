using System.Numerics;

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
            return (w << 6) + SelectInWord(bits, k);
        }
    }

    /// <summary>The bit index of the k-th set bit, without a loop or a branch: byte sums of the bits, added up by one
    /// multiplication, give the byte that holds it and a table gives the bit in that byte. (A bit deposit instruction does it in
    /// one step, but on some processors it is microcoded and takes hundreds of cycles on a full word.)</summary>
    private static int SelectInWord(ulong bits, int k)
    {
        var sums = bits - ((bits >> 1) & 0x5555555555555555UL);
        sums = (sums & 0x3333333333333333UL) + ((sums >> 2) & 0x3333333333333333UL);
        sums = ((sums + (sums >> 4)) & 0x0F0F0F0F0F0F0F0FUL) * OnesInBytes;
        var kInBytes = (ulong)k * OnesInBytes;
        var atMostK = ((((kInBytes | HighBits) - (sums & ~HighBits)) ^ sums ^ kInBytes) & HighBits) >> 7;
        var place = (int)((atMostK * OnesInBytes) >> 53) & ~7;
        var before = (int)(((sums << 8) >> place) & 0xFF);
        return place + BitInByte[(int)((bits >> place) & 0xFF) | ((k - before) << 8)];
    }

    private const ulong OnesInBytes = 0x0101010101010101UL;
    private const ulong HighBits = 0x8080808080808080UL;

    /// <summary>For each byte value b and rank r, at [b | r &lt;&lt; 8], the index of the r-th set bit of b.</summary>
    private static readonly byte[] BitInByte = BuildBitInByte();

    private static byte[] BuildBitInByte()
    {
        var table = new byte[256 * 8];
        for (var value = 0; value < 256; value++)
            for (int bit = 0, rank = 0; bit < 8; bit++)
                if ((value & (1 << bit)) != 0)
                    table[value | (rank++ << 8)] = (byte)bit;
        return table;
    }

    /// <summary>The first open position after <paramref name="position"/>, wrapping round to the first one.</summary>
    public int Next(int position)
    {
        var words = _words;
        var w = position >> 6;
        var bits = words[w] & ((ulong.MaxValue << (position & 63)) << 1);
        for (var i = 0; i < words.Length; i++)
        {
            if (bits != 0)
                return (w << 6) + BitOperations.TrailingZeroCount(bits);
            w = w + 1 == words.Length ? 0 : w + 1;
            bits = words[w];
        }
        return bits != 0 ? (w << 6) + BitOperations.TrailingZeroCount(bits) : position;
    }

    public void Remove(int position)
    {
        _words[position >> 6] &= ~(1UL << position);
    }
}
