/*
 * Decodes a PNG into one RGBA byte array that Pixel indexes and DistinctColours samples through
 * it. Read walks the file's chunks, gathers the compressed image data, inflates it after the last
 * chunk and passes it to Unfilter, which restores each row and widens it to four bytes a pixel.
 * The constructor is private, so instances come from Read, with an array sized to their width and
 * height.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace App.Tests.Support;

/// <summary>Reads 8-bit RGB or RGBA, non-interlaced PNG files: enough to inspect the screenshots the window tests save.</summary>
public sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public static PngImage Read(string path)
    {
        using var file = File.OpenRead(path);
        Span<byte> signature = stackalloc byte[8];
        file.ReadExactly(signature);
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        var header = new byte[8];
        // Ends when fewer than eight bytes are left, so the closing chunk, which has no data,
        // passes through the loop like the others.
        while (file.Read(header, 0, 8) == 8)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(header);
            var type = System.Text.Encoding.ASCII.GetString(header, 4, 4);
            var data = new byte[length];
            file.ReadExactly(data);
            // Moves past the four-byte checksum after the data, so that the next read starts on a
            // chunk header.
            file.ReadExactly(new byte[4]);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(4));
                    channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new NotSupportedException($"PNG colour type {data[9]}") };
                    if (data[8] != 8 || data[12] != 0)
                        throw new NotSupportedException("only 8-bit non-interlaced PNGs are read");
                    break;
                case "IDAT":
                    // The IDAT chunks are consecutive pieces of one zlib stream, so they are
                    // joined before inflating.
                    compressed.Write(data);
                    break;
            }
        }
        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        // Rows run top to bottom, four bytes a pixel: at width 10, pixel (3, 2) starts at (2 * 10
        // + 3) * 4 = 92.
        var i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
    }

    /// <summary>How many distinct colours the image holds, sampled on a grid.</summary>
    public int DistinctColours(int step = 4)
    {
        var seen = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < Height; y += step)
            for (var x = 0; x < Width; x += step)
                seen.Add(Pixel(x, y));
        return seen.Count;
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        // Stays all zero for the first row, whose filters count the missing row above as zero.
        var previous = new byte[stride];
        var current = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // A filter byte precedes each row, so rows lie stride + 1 apart.
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, current, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                int left = i >= channels ? current[i - channels] : 0;
                int up = previous[i];
                int upLeft = i >= channels ? previous[i - channels] : 0;
                // Left is already restored here, so bytes must go in ascending order. The cast
                // wraps modulo 256, as the filters require: 200 + 100 gives 44.
                current[i] = (byte)(current[i] + filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                });
            }
            for (var x = 0; x < width; x++)
            {
                var o = (y * width + x) * 4;
                rgba[o] = current[x * channels];
                rgba[o + 1] = current[x * channels + 1];
                rgba[o + 2] = current[x * channels + 2];
                rgba[o + 3] = channels == 4 ? current[x * channels + 3] : (byte)255;
            }
            (previous, current) = (current, previous);
        }
        return rgba;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties going to a, then b: 10, 20 and 15 predict 15,
    /// which is c.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
