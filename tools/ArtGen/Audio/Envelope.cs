namespace ArtGen.Audio;

/// <summary>
/// Loudness over a note: a linear attack, an exponential fall towards the sustain level with the decay
/// as time constant, and a linear release over the last seconds of the note.
/// </summary>
public sealed record Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound: a short attack, then a fall to silence.</summary>
    public static Envelope Strike(double decay, double attack = 0.002) => new(attack, decay, 0, Math.Min(0.02, decay));

    /// <summary>A held sound that swells in and out.</summary>
    public static Envelope Swell(double attack, double release) => new(attack, 1, 1, release);

    public double Gain(double t, double length)
    {
        if (t < 0 || t >= length)
        {
            return 0;
        }

        var level = t < Attack ? t / Attack : Sustain + (1 - Sustain) * Math.Exp(-(t - Attack) / Decay);
        var untilEnd = length - t;
        return untilEnd < Release ? level * untilEnd / Release : level;
    }

    public float[] Apply(float[] samples, int rate = AudioFormat.EffectRate)
    {
        var length = samples.Length / (double)rate;
        var shaped = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            shaped[i] = (float)(samples[i] * Gain(i / (double)rate, length));
        }

        return shaped;
    }
}
