namespace ArtGen.Audio;

/// <summary>The building blocks every effect is mixed from, so the game's sounds share one character.</summary>
public static class Voices
{
    /// <summary>A bright bell: a sine with a few partials that fade faster the higher they are.</summary>
    public static float[] Chime(double hz, double seconds, double brightness = 1)
    {
        (double Ratio, double Gain, double Decay)[] partials = [(1, 1, 1), (2, 0.4 * brightness, 0.6), (3, 0.18 * brightness, 0.4), (4.2, 0.1 * brightness, 0.25)];
        var mix = new Mixer(seconds);
        foreach (var (ratio, gain, decay) in partials)
        {
            mix.Add(Envelope.Strike(seconds * 0.3 * decay).Apply(Oscillator.Tone(Wave.Sine, hz * ratio, seconds)), 0, gain);
        }

        return mix.Master(1);
    }

    /// <summary>A short pitched blip that glides, softened by a low pass.</summary>
    public static float[] Blip(Wave wave, double fromHz, double toHz, double seconds, double decay)
    {
        var tone = Oscillator.Tone(wave, fromHz, toHz, seconds);
        return Envelope.Strike(decay).Apply(wave == Wave.Sine ? tone : Filter.LowPass(tone, Math.Max(fromHz, toHz) * 3));
    }

    /// <summary>A deep thud whose pitch drops, the body of every boom and knock.</summary>
    public static float[] Thump(double fromHz, double toHz, double seconds) =>
        Envelope.Strike(seconds * 0.35, 0.001).Apply(Oscillator.Tone(Wave.Sine, fromHz, toHz, seconds));

    /// <summary>A burst of band-passed noise with a struck envelope: clicks, cracks, rattles.</summary>
    public static float[] Hiss(double seconds, uint seed, double lowHz, double highHz, double decay) =>
        Envelope.Strike(decay, 0.001).Apply(Filter.BandPass(Noise.White(seconds, seed), lowHz, highHz));

    /// <summary>Noise whose low-pass cutoff sweeps, swelling in and out: a whoosh up or down.</summary>
    public static float[] Whoosh(double seconds, uint seed, double fromHz, double toHz) =>
        new Envelope(seconds * 0.4, seconds * 0.3, 0.3, seconds * 0.4).Apply(Filter.LowPass(Noise.White(seconds, seed), fromHz, toHz));

    /// <summary>A hollow wooden knock: a dropping triangle over a tap of noise.</summary>
    public static float[] Knock(double hz, double seconds, uint seed)
    {
        var mix = new Mixer(seconds);
        mix.Add(Envelope.Strike(seconds * 0.25, 0.001).Apply(Filter.LowPass(Oscillator.Tone(Wave.Triangle, hz * 1.3, hz, seconds), hz * 4)));
        mix.Add(Hiss(Math.Min(seconds, 0.05), seed, hz * 2, hz * 10, 0.012), 0, 0.6);
        return mix.Master(1);
    }

    /// <summary>Amplitude flutter, as of a rotor or a spin, at a rate that glides.</summary>
    public static float[] Flutter(float[] samples, double fromHz, double toHz, double depth)
    {
        var lfo = Oscillator.Tone(Wave.Sine, fromHz, toHz, samples.Length / (double)AudioFormat.EffectRate);
        return samples.Select((s, i) => (float)(s * (1 - depth * 0.5 * (1 + lfo[Math.Min(i, lfo.Length - 1)])))).ToArray();
    }

    /// <summary>Notes one after another, each a chime, starting at the given time.</summary>
    public static void Arpeggio(Mixer mix, double at, double step, double noteSeconds, double gain, params int[] notes)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            mix.Add(Chime(Note.Hz(notes[i]), noteSeconds), at + i * step, gain);
        }
    }

    /// <summary>Scattered tiny high chimes, a glittering tail.</summary>
    public static void Glitter(Mixer mix, double at, double seconds, int count, uint seed, double gain)
    {
        var random = new Painters.SeededRandom(seed);
        for (var i = 0; i < count; i++)
        {
            var midi = Note.Pentatonic(Note.C6, (int)random.Range(0, 9));
            mix.Add(Chime(Note.Hz(midi), 0.25, 0.6), at + random.Range(0, (float)seconds), gain * random.Range(0.4f, 1f));
        }
    }
}
