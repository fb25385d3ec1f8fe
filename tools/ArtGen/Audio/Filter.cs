/*
 * Shapes tone by smoothing samples with a one-pole filter whose cutoff can move during the sound.
 * The public methods all end in Run, twice per low or high pass, and return new arrays without
 * touching the input. Cutoffs must be above zero, because the glide is a ratio of the two.
 */
namespace ArtGen.Audio;

/// <summary>One-pole filters, run twice for a gentle 12 dB slope; the cutoff may glide over the sound.</summary>
public static class Filter
{
    public static float[] LowPass(float[] samples, double fromHz, double toHz, int rate = AudioFormat.EffectRate) =>
        Run(Run(samples, fromHz, toHz, rate, high: false), fromHz, toHz, rate, high: false);

    /// <summary>
    /// An int as third argument binds here, as the rate; a gliding cutoff needs a double there or
    /// all four arguments.
    /// </summary>
    public static float[] LowPass(float[] samples, double hz, int rate = AudioFormat.EffectRate) => LowPass(samples, hz, hz, rate);

    public static float[] HighPass(float[] samples, double fromHz, double toHz, int rate = AudioFormat.EffectRate) =>
        Run(Run(samples, fromHz, toHz, rate, high: true), fromHz, toHz, rate, high: true);

    public static float[] HighPass(float[] samples, double hz, int rate = AudioFormat.EffectRate) => HighPass(samples, hz, hz, rate);

    /// <summary>Low then high pass: keeps the band between the two cutoffs.</summary>
    public static float[] BandPass(float[] samples, double lowHz, double highHz, int rate = AudioFormat.EffectRate) =>
        HighPass(LowPass(samples, highHz, rate), lowHz, rate);

    private static float[] Run(float[] samples, double fromHz, double toHz, int rate, bool high)
    {
        var output = new float[samples.Length];
        var state = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = samples.Length > 1 ? i / (double)(samples.Length - 1) : 0.0;
            // Equal steps in time give equal ratios: 400 to 1600 Hz passes 800 Hz halfway.
            var hz = fromHz * Math.Pow(toHz / fromHz, t);
            var k = 1 - Math.Exp(-2 * Math.PI * hz / rate);
            state += (samples[i] - state) * k;
            // The high pass is whatever the smoothed state leaves out of the input.
            output[i] = (float)(high ? samples[i] - state : state);
        }

        return output;
    }
}
