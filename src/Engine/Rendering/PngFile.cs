/*
 * Reads and writes PNG images held whole in memory. Decoding takes the size from the header, walks
 * the chunks while checking each CRC, gathers the IDAT data, then inflates it and undoes the row
 * filters one row at a time. Encoding runs the other way: header, one compressed IDAT chunk, then
 * the end chunk, with rows left unfiltered. Both directions share the signature and the CRC
 * routine, and no state is kept between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Engine.Rendering;

/// <summary>The PNG facts the engine needs itself: the size from the header, reading the 8-bit RGB and RGBA images the game ships
/// (for effects that work on a sprite's pixels; a chunk whose CRC does not match is refused) and writing 8-bit RGBA images.</summary>
public static class PngFile
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Reads width and height from the IHDR chunk; throws <see cref="InvalidDataException"/> for anything that is not a PNG.</summary>
    public static (int Width, int Height) ReadSize(ReadOnlySpan<byte> png)
    {
        // The length test comes first, so the slices after it stay in range: 8 signature bytes, 4
        // of chunk length, 4 of type, then 4 each for width and height make 24.
        if (png.Length < 24 || !png[..8].SequenceEqual(Signature) || !png.Slice(12, 4).SequenceEqual("IHDR"u8))
            throw new InvalidDataException("not a PNG image");
        var width = BinaryPrimitives.ReadInt32BigEndian(png.Slice(16, 4));
        var height = BinaryPrimitives.ReadInt32BigEndian(png.Slice(20, 4));
        if (width <= 0 || height <= 0)
            throw new InvalidDataException($"PNG image has an invalid size {width}x{height}");
        return (width, height);
    }

    /// <summary>The pixels of an 8-bit, non-interlaced RGB or RGBA PNG, top row first; throws <see cref="InvalidDataException"/> for
    /// anything else, or for a damaged chunk.</summary>
    public static Color[] Decode(byte[] png, out int width, out int height)
    {
        (width, height) = ReadSize(png);
        var span = png.AsSpan();
        var (depth, colourType, interlace) = (span[24], span[25], span[28]);
        if (depth != 8 || colourType is not (2 or 6) || interlace != 0)
            throw new InvalidDataException($"PNG image of depth {depth}, colour type {colourType}, interlace {interlace} cannot be read");
        var channels = colourType == 6 ? 4 : 3;
        using var data = new MemoryStream();
        // Starts just past the signature. Fewer than 8 bytes left over cannot hold a chunk's
        // length and type, so they end the walk.
        for (var at = 8; at + 8 <= span.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(span.Slice(at, 4));
            if (length < 0 || at + 12 + length > span.Length)
                throw new InvalidDataException("PNG chunk runs past the end of the file");
            if (ChunkCrc(span.Slice(at + 4, 4), span.Slice(at + 8, length)) != BinaryPrimitives.ReadUInt32BigEndian(span.Slice(at + 8 + length, 4)))
                throw new InvalidDataException($"PNG chunk {System.Text.Encoding.ASCII.GetString(span.Slice(at + 4, 4))} at byte {at} is damaged: its CRC does not match");
            // One zlib stream may be split over several IDAT chunks, so their data is joined in
            // file order before inflating. Other chunks are checked but not used.
            if (span.Slice(at + 4, 4).SequenceEqual("IDAT"u8))
                data.Write(span.Slice(at + 8, length));
            // Length, type and CRC take 4 bytes each around the data: a 13-byte IHDR at 8 puts the
            // next chunk at 33.
            at += 12 + length;
        }
        data.Position = 0;
        var stride = width * channels;
        var rows = new byte[height * stride];
        using (var zlib = new ZLibStream(data, CompressionMode.Decompress))
        {
            // Stays all zero for the first row, which has no row above it to predict from.
            var previous = new byte[stride];
            var filter = new byte[1];
            for (var y = 0; y < height; y++)
            {
                var row = rows.AsSpan(y * stride, stride);
                zlib.ReadExactly(filter);
                zlib.ReadExactly(row);
                Unfilter(filter[0], row, previous, channels);
                // The next row's filter refers to restored bytes, so the copy must come after
                // unfiltering.
                row.CopyTo(previous);
            }
        }
        var pixels = new Color[width * height];
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = i * channels;
            pixels[i] = new Color(rows[p], rows[p + 1], rows[p + 2], channels == 4 ? rows[p + 3] : (byte)255);
        }
        return pixels;
    }

    /// <summary>
    /// Restores a row in place, left to right, so the left neighbour, bpp bytes back, is already
    /// restored when read. Sums wrap at 256, as the format requires: 250 plus a prediction of 10
    /// gives 4.
    /// </summary>
    private static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> previous, int bpp)
    {
        for (var i = 0; i < row.Length; i++)
        {
            int left = i >= bpp ? row[i - bpp] : 0, up = previous[i], upLeft = i >= bpp ? previous[i - bpp] : 0;
            row[i] += filter switch
            {
                0 => 0,
                1 => (byte)left,
                2 => (byte)up,
                3 => (byte)((left + up) / 2),
                4 => Paeth(left, up, upLeft),
                _ => throw new InvalidDataException($"PNG row filter {filter} is unknown"),
            };
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties going to a, then b. With a = 10, b = 20, c =
    /// 12 the estimate is 18, the distances are 8, 2 and 6, and b is returned.
    /// </summary>
    private static byte Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }

    /// <summary>Encodes pixels (top row first) as an 8-bit RGBA PNG.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<Color> pixels)
    {
        if (pixels.Length != width * height)
            throw new ArgumentException($"expected {width * height} pixels, got {pixels.Length}", nameof(pixels));
        using var output = new MemoryStream();
        output.Write(Signature);
        // The last three bytes stay zero: standard compression, standard filtering and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0, 4), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4, 4), height);
        header[8] = 8;
        header[9] = 6;
        WriteChunk(output, "IHDR"u8, header);
        WriteChunk(output, "IDAT"u8, Compress(width, height, pixels));
        WriteChunk(output, "IEND"u8, []);
        return output.ToArray();
    }

    private static byte[] Compress(int width, int height, ReadOnlySpan<Color> pixels)
    {
        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            // Byte 0 of each row is its filter type and stays 0, meaning unfiltered, so the one
            // buffer serves every row.
            var row = new byte[1 + width * 4];
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var pixel = pixels[y * width + x];
                    var at = 1 + x * 4;
                    row[at] = pixel.R;
                    row[at + 1] = pixel.G;
                    row[at + 2] = pixel.B;
                    row[at + 3] = pixel.A;
                }
                zlib.Write(row);
            }
        }
        // Read only after the zlib stream is disposed, since disposal writes out its last bytes.
        return compressed.ToArray();
    }

    /// <summary>
    /// The length field counts the data alone, while the CRC covers type and data.
    /// </summary>
    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, ChunkCrc(type, data));
        output.Write(word);
    }

    /// <summary>A chunk's CRC-32, over its type and its data.</summary>
    private static uint ChunkCrc(ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        var crc = new Crc32();
        crc.Append(type);
        crc.Append(data);
        return crc.GetCurrentHashAsUInt32();
    }
}
