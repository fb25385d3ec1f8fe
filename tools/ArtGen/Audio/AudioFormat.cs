namespace ArtGen.Audio;

/// <summary>The sample rates the game's sounds are written at.</summary>
public static class AudioFormat
{
    public const int EffectRate = 44100;

    /// <summary>Music is written at half rate: it holds no bright transients, and it halves the download.</summary>
    public const int MusicRate = 22050;

    public static int Length(double seconds, int rate) => Math.Max(1, (int)Math.Round(seconds * rate));
}
