/*
 * Generates raw waveforms sample by sample, from a phase that runs 0 to 1 per cycle. Tone advances
 * the phase and Sample turns it into a level; sine and triangle start at 0, square at 1 and saw at
 * -1. Frequencies must be above zero for the glide ratio to work.
 */
namespace ArtGen.Audio;

/// <summary>Periodic tones whose pitch glides exponentially from one frequency to another.</summary>
public static class Oscillator
{
    public static float[] Tone(Wave wave, double fromHz, double toHz, double seconds, int rate = AudioFormat.EffectRate)
    {
        var samples = new float[AudioFormat.Length(seconds, rate)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = samples.Length > 1 ? i / (double)(samples.Length - 1) : 0.0;
            // Halfway through a glide from 120 to 45 Hz the pitch is about 73.5 Hz, the geometric
            // mean.
            var hz = fromHz * Math.Pow(toHz / fromHz, t);
            samples[i] = (float)Sample(wave, phase);
            // Adding up the phase keeps the wave unbroken while the pitch moves.
            phase = (phase + hz / rate) % 1.0;
        }

        return samples;
    }

    public static float[] Tone(Wave wave, double hz, double seconds, int rate = AudioFormat.EffectRate) => Tone(wave, hz, hz, seconds, rate);

    /// <summary>One cycle of the wave at phase 0..1, in -1..1.</summary>
    public static double Sample(Wave wave, double phase) => wave switch
    {
        Wave.Sine => Math.Sin(2 * Math.PI * phase),
        Wave.Triangle => 1 - 4 * Math.Abs(phase - Math.Floor(phase + 0.75) + 0.25),
        Wave.Square => phase < 0.5 ? 1 : -1,
        Wave.Saw => 2 * phase - 1,
        _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, "Unknown wave."),
    };
}
