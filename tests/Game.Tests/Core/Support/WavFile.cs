namespace Game.Tests.Core.Support;

/// <summary>Writes silent 8 kHz mono PCM files of a given length, so clip timing holds without a device.</summary>
public static class WavFile
{
    public static void Write(string path, float seconds)
    {
        const int rate = 8000;
        var samples = (int)(rate * seconds);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(36 + samples);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate);
        writer.Write((short)1);
        writer.Write((short)8);
        writer.Write("data"u8);
        writer.Write(samples);
        writer.Write(new byte[samples]);
    }
}
