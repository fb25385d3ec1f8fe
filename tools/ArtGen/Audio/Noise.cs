using ArtGen.Painters;

namespace ArtGen.Audio;

/// <summary>White noise from the tool's own seeded generator, so every run writes the same samples.</summary>
public static class Noise
{
    public static float[] White(double seconds, uint seed, int rate = AudioFormat.EffectRate)
    {
        var random = new SeededRandom(seed);
        var samples = new float[AudioFormat.Length(seconds, rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = random.Range(-1f, 1f);
        }

        return samples;
    }
}
