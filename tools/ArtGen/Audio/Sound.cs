namespace ArtGen.Audio;

/// <summary>One synthesised sound and how the game should play it.</summary>
public sealed record Sound(string Id, float[] Samples, int Rate, SoundKind Kind, double ClipVolume, bool Loop)
{
    public string FileName => Id + ".wav";

    public double Seconds => Samples.Length / (double)Rate;
}
