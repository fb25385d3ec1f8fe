/*
 * Turns a Canvas into the bytes of a PNG file: signature, header chunk, one image data chunk and
 * an end chunk, in the order the format demands. The pixels become straight 8-bit RGBA, then each
 * row is filtered to make it more compressible, and the result is compressed as a single zlib
 * stream.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;
using ArtGen.Raster;

namespace ArtGen.Png;

/// <summary>Writes 8-bit RGBA PNGs with no time stamp or text chunks, so equal pictures give equal bytes.</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(Canvas canvas)
    {
        using var output = new MemoryStream();
        output.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, canvas.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), canvas.Height);
        // Bit depth 8 and colour type 6 mean RGBA with one byte per channel. The last three bytes
        // stay zero: standard compression, standard filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Compress(Filter(canvas.ToStraightRgba8(), canvas.Width, canvas.Height)));
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>Picks per row the filter with the smallest sum of magnitudes, the usual heuristic.</summary>
    private static byte[] Filter(byte[] rgba, int width, int height)
    {
        var stride = width * 4;
        // Each row takes one extra byte in front for its filter type, which a decoder needs to
        // undo the filter.
        var filtered = new byte[(stride + 1) * height];
        var candidate = new byte[stride];
        var best = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var bestType = 0;
            var bestScore = long.MaxValue;
            for (var type = 0; type < 5; type++)
            {
                long score = 0;
                for (var x = 0; x < stride; x++)
                {
                    var value = FilterByte(type, rgba, y * stride + x, x >= 4, y > 0, stride);
                    candidate[x] = value;
                    // Bytes count as signed distances from zero, so 254 scores 2, not 254.
                    score += (sbyte)value < 0 ? -(sbyte)value : value;
                }

                // The strict comparison lets the lowest filter type win a tie, which keeps the
                // output repeatable.
                if (score < bestScore)
                {
                    bestScore = score;
                    bestType = type;
                    Array.Copy(candidate, best, stride);
                }
            }

            filtered[y * (stride + 1)] = (byte)bestType;
            Array.Copy(best, 0, filtered, y * (stride + 1) + 1, stride);
        }

        return filtered;
    }

    /// <summary>
    /// Predicts from the unfiltered bytes, because a decoder has already restored those neighbours.
    /// Left means the same channel one pixel back, hence 4; neighbours outside the picture count as
    /// 0. The cast wraps modulo 256, so 5 - 10 is stored as 251.
    /// </summary>
    private static byte FilterByte(int type, byte[] data, int i, bool hasLeft, bool hasUp, int stride)
    {
        int left = hasLeft ? data[i - 4] : 0;
        int up = hasUp ? data[i - stride] : 0;
        int upLeft = hasLeft && hasUp ? data[i - stride - 4] : 0;
        int predictor = type switch
        {
            1 => left,
            2 => up,
            3 => (left + up) / 2,
            4 => Paeth(left, up, upLeft),
            _ => 0,
        };
        return (byte)(data[i] - predictor);
    }

    /// <summary>
    /// Returns the neighbour nearest to a + b - c, with ties going to a, then b, as the format
    /// requires. For 10, 20 and 12 the estimate is 18, so b is chosen.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] Compress(byte[] data)
    {
        using var buffer = new MemoryStream();
        // The stream must be disposed before the buffer is read, since that writes the final block
        // and checksum; leaveOpen keeps the buffer usable afterwards.
        using (var zlib = new ZLibStream(buffer, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            zlib.Write(data);
        }

        return buffer.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, not the type or the other fields.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        var crc = new Crc32();
        crc.Append(typeBytes);
        crc.Append(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc.GetCurrentHashAsUInt32());
        output.Write(word);
    }
}
