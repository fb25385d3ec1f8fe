using ArtGen.Painters;

namespace ArtGen.Audio;

/// <summary>
/// A plucked string by the Karplus-Strong method: a burst of seeded noise fed back through a damped,
/// averaging delay line. The delay is read between samples so high notes stay in tune.
/// </summary>
public static class PluckedString
{
    public static float[] Render(double hz, double seconds, uint seed, double damping = 0.996, int rate = AudioFormat.EffectRate)
    {
        var delay = rate / hz - 0.5;
        var whole = (int)Math.Floor(delay);
        var fraction = delay - whole;
        var samples = new float[Math.Max(AudioFormat.Length(seconds, rate), whole + 3)];
        var random = new SeededRandom(seed);
        for (var i = 0; i < whole + 2; i++)
        {
            samples[i] = random.Range(-1f, 1f);
        }

        var mean = samples.Take(whole + 2).Average();
        for (var i = 0; i < whole + 2; i++)
        {
            samples[i] -= mean;
        }

        for (var i = whole + 2; i < samples.Length; i++)
        {
            var near = samples[i - whole] * (1 - fraction) + samples[i - whole - 1] * fraction;
            var far = samples[i - whole - 1] * (1 - fraction) + samples[i - whole - 2] * fraction;
            samples[i] = (float)(damping * 0.5 * (near + far));
        }

        return Filter.LowPass(samples, Math.Min(hz * 6, rate * 0.4), rate);
    }
}
