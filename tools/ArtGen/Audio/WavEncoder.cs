/*
 * Builds the whole WAV file in one array: a 44-byte header at fixed offsets, then each sample as a
 * little-endian 16-bit integer. Mono is assumed throughout, so the byte rate and block size follow
 * from BytesPerSample alone.
 */
using System.Buffers.Binary;
using System.Text;

namespace ArtGen.Audio;

/// <summary>Writes 16-bit PCM mono WAV files with no extra chunks, so equal sounds give equal bytes.</summary>
public static class WavEncoder
{
    private const int BytesPerSample = 2;

    public static byte[] Encode(float[] samples, int rate)
    {
        var dataBytes = samples.Length * BytesPerSample;
        var wav = new byte[44 + dataBytes];
        var span = wav.AsSpan();
        Encoding.ASCII.GetBytes("RIFF").CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 100 samples make 200 data bytes, a
        // 244-byte array and a size of 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], rate * BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data").CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping first keeps loud mixes from wrapping round in the cast; -1 becomes -32767,
            // so both signs scale alike.
            var value = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * BytesPerSample)..], value);
        }

        return wav;
    }
}
