/*
 * Walks the chunks of a RIFF/WAVE stream until "data" and divides that chunk's size by the byte
 * rate from "fmt ", so 176400 bytes at 88200 per second give 2 seconds. A wrong signature, no data
 * chunk or no byte rate before it gives null.
 */
namespace Engine.Audio;

/// <summary>Reads the length of a PCM WAV file from its header, so timing holds without a device.</summary>
public static class WavHeader
{
    public static float? LengthSeconds(Stream stream)
    {
        using var reader = new BinaryReader(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        if (stream.Length < 12 || new string(reader.ReadChars(4)) != "RIFF")
            return null;
        reader.ReadUInt32();
        if (new string(reader.ReadChars(4)) != "WAVE")
            return null;
        uint byteRate = 0;
        while (stream.Position + 8 <= stream.Length)
        {
            var id = new string(reader.ReadChars(4));
            var size = reader.ReadUInt32();
            if (id == "fmt ")
            {
                reader.ReadUInt16();
                reader.ReadUInt16();
                reader.ReadUInt32();
                byteRate = reader.ReadUInt32();
                // Twelve bytes of the chunk are read by now (2 + 2 + 4 + 4); a 16-byte chunk
                // leaves 4 to skip.
                stream.Position += size - 12;
            }
            else if (id == "data")
                return byteRate == 0 ? null : (float)size / byteRate;
            else
                stream.Position += size + (size & 1);
        }
        return null;
    }
}
