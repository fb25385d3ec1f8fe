/*
 * Registers a broad set of obstacle effects, each a callback that layers voices into a mixer.
 * Besides the shared voices it uses private helpers: Splinter adds several layers to the mixer
 * itself, while Quack, Bloop, Boing and Creak return samples that the caller places and weights.
 * The matches for the gummy maker, honey pot and pouch live here, though their hits are registered
 * in GummySounds and MultiHitPieceSounds.
 */
using static ArtGen.Audio.Voices;

namespace ArtGen.Audio.Families;

/// <summary>Hits on and clears of the board's obstacles: wood, china, rubber, goo and machines.</summary>
public sealed class ObstacleSounds : ISoundFamily
{
    public void Compose(SoundSet set)
    {
        set.AddEffect("hit_crate", 0.2, 0.75, mix => mix.Add(Knock(240, 0.18, 71)));
        set.AddEffect("match_crate", 0.5, 0.8, mix =>
        {
            // With a base of 220 the six knocks land between about 176 and 418.
            Splinter(mix, 72, 220);
            mix.Add(Hiss(0.3, 73, 400, 3000, 0.08), 0.02, 0.5);
        });
        set.AddEffect("hit_plate", 0.35, 0.7, mix =>
        {
            mix.Add(Chime(2300, 0.3, 0.4), 0, 0.6);
            mix.Add(Chime(3170, 0.2, 0.3), 0.005, 0.3);
            mix.Add(Hiss(0.03, 74, 3000, 10000, 0.006), 0, 0.3);
        });
        set.AddEffect("match_balloon", 0.3, 0.75, mix =>
        {
            mix.Add(Hiss(0.12, 75, 700, 9000, 0.025), 0, 1);
            mix.Add(Blip(Wave.Sine, 320, 110, 0.12, 0.04), 0, 0.6);
        });
        set.AddEffect("duck_match", 0.4, 0.75, mix =>
        {
            mix.Add(Quack(0.14, 620), 0, 0.8);
            // The second squeak starts 0.03 s after the first ends, and is shorter and higher.
            mix.Add(Quack(0.12, 700), 0.17, 0.7);
        });
        set.AddEffect("honey_match", 0.45, 0.7, mix =>
        {
            mix.Add(Bloop(260, 620, 0.16), 0, 0.8);
            mix.Add(Bloop(320, 720, 0.14), 0.18, 0.6);
        });
        set.AddEffect("honey_pot_match", 0.5, 0.75, mix =>
        {
            mix.Add(Knock(330, 0.16, 76), 0, 0.6);
            mix.Add(Bloop(240, 600, 0.18), 0.08, 0.8);
            mix.Add(Chime(Note.Hz(Note.C6 + 7), 0.3), 0.2, 0.3);
        });
        set.AddEffect("pouch_match", 0.5, 0.7, mix =>
        {
            mix.Add(Thump(180, 90, 0.12), 0, 0.6);
            mix.Add(Hiss(0.1, 77, 300, 2000, 0.03), 0, 0.4);
            // Semitones 16, 19 and 24 above C6 are E7, G7 and C8, a small rising chord like coins.
            foreach (var (at, midi) in new[] { (0.06, Note.C6 + 16), (0.12, Note.C6 + 19), (0.17, Note.C6 + 24) })
            {
                mix.Add(Chime(Note.Hz(midi), 0.25, 0.6), at, 0.35);
            }
        });
        set.AddEffect("match_cupboard", 0.35, 0.75, mix =>
        {
            mix.Add(Knock(300, 0.15, 78), 0, 0.8);
            mix.Add(Knock(260, 0.15, 79), 0.09, 0.6);
        });
        set.AddEffect("open_cupboard", 0.8, 0.75, mix =>
        {
            mix.Add(Creak(0.45, 170, 230, 80), 0, 0.6);
            // Lands at 0.42, just before the 0.45 s creak ends, so the door's stop cuts into the
            // hinge sound.
            mix.Add(Knock(220, 0.2, 81), 0.42, 0.7);
            mix.Add(Chime(Note.Hz(Note.C6), 0.35), 0.46, 0.4);
        });
        set.AddEffect("ice_machine_hit", 0.4, 0.7, mix =>
        {
            mix.Add(Hiss(0.06, 82, 2500, 12000, 0.015), 0, 0.6);
            mix.Add(Chime(2800, 0.3, 0.6), 0, 0.5);
            mix.Add(Knock(420, 0.12, 83), 0, 0.5);
        });
        set.AddEffect("ice_machine_match", 0.7, 0.8, mix =>
        {
            mix.Add(Hiss(0.4, 84, 2000, 12000, 0.1), 0, 0.8);
            // The chimes last 0.3 s but start at most 0.06 s apart, so they ring together as a
            // shatter.
            foreach (var (at, hz) in new[] { (0.0, 2600.0), (0.04, 3300.0), (0.09, 2900.0), (0.15, 3900.0) })
            {
                mix.Add(Chime(hz, 0.3, 0.5), at, 0.4);
            }

            mix.Add(Thump(200, 80, 0.2), 0, 0.5);
        });
        set.AddEffect("gummy_maker_match", 0.55, 0.75, mix =>
        {
            mix.Add(Boing(0.4), 0, 0.7);
            mix.Add(Bloop(400, 900, 0.12), 0.25, 0.5);
        });
        set.AddEffect("magic_hat_hit", 0.4, 0.7, mix =>
        {
            mix.Add(Thump(220, 120, 0.12), 0, 0.6);
            Glitter(mix, 0.02, 0.12, 3, 85, 0.3);
        });
        set.AddEffect("magic_hat_close", 0.7, 0.75, mix =>
        {
            mix.Add(Whoosh(0.35, 86, 5000, 400), 0, 0.6);
            // Enters at 0.3, inside the last 0.05 s of the falling whoosh, to close the sweep with
            // a thud.
            mix.Add(Thump(160, 70, 0.2), 0.3, 0.7);
            Glitter(mix, 0.3, 0.3, 5, 87, 0.25);
        });
        set.AddEffect("bowling_box_hit", 0.25, 0.75, mix =>
        {
            mix.Add(Knock(190, 0.22, 88), 0, 0.8);
            mix.Add(Thump(110, 70, 0.15), 0, 0.4);
        });
        set.AddEffect("bowling_box_open", 0.9, 0.8, mix =>
        {
            mix.Add(Thump(120, 60, 0.3), 0, 0.7);
            // Based on 600 instead of the crate's 220, the same scatter spans about 480 to 1140.
            Splinter(mix, 89, 600);
            mix.Add(Whoosh(0.3, 90, 600, 3000), 0.05, 0.3);
        });
    }

    /// <summary>Wood breaking: a scatter of knocks at falling and rising pitches.</summary>
    private static void Splinter(Mixer mix, uint seed, double hz)
    {
        // Seeded from the argument, so a given seed repeats the same scatter.
        var random = new Painters.SeededRandom(seed);
        for (var i = 0; i < 6; i++)
        {
            // The jitter of up to 0.02 s is smaller than the 0.035 s spacing, so the knocks keep
            // their order, and the last starts by about 0.195. The three draws happen in argument
            // order; swapping them would change the result for the same seed.
            mix.Add(Knock(hz * random.Range(0.8f, 1.9f), 0.12, seed + (uint)i), i * 0.035 + random.Range(0, 0.02f), random.Range(0.4f, 0.8f));
        }
    }

    /// <summary>A rubber-duck squeak: a buzzy tone through a nasal band, bending down.</summary>
    private static float[] Quack(double seconds, double hz) =>
        new Envelope(0.01, 0.08, 0.3, 0.03).Apply(Filter.BandPass(Oscillator.Tone(Wave.Saw, hz, hz * 0.8, seconds), 700, 2200));

    /// <summary>A sticky bubble: a sine that rises quickly and stops.</summary>
    private static float[] Bloop(double fromHz, double toHz, double seconds) =>
        new Envelope(0.005, seconds * 0.4, 0.2, seconds * 0.3).Apply(Oscillator.Tone(Wave.Sine, fromHz, toHz, seconds));

    /// <summary>A springy boing: a tone wobbling round a falling pitch.</summary>
    private static float[] Boing(double seconds)
    {
        // A sine slowing from 12 to 6 Hz, used as a control signal and not mixed. It is read at
        // each index below, so it must be at least as long as samples.
        var wobble = Oscillator.Tone(Wave.Sine, 12, 6, seconds);
        var samples = new float[AudioFormat.Length(seconds, AudioFormat.EffectRate)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)samples.Length;
            // The centre falls from 300 to 180 Hz while the wobble shrinks from a quarter of the
            // pitch to nothing. Halfway, the centre is 240 Hz and a full wobble moves it 12.5
            // percent, between 210 and 270.
            var hz = (300 - 120 * t) * (1 + 0.25 * wobble[i] * (1 - t));
            // Phase counts cycles and is carried from sample to sample, so the changing pitch
            // causes no jumps in the wave. The remainder keeps it below 1.
            phase = (phase + hz / AudioFormat.EffectRate) % 1.0;
            samples[i] = (float)Oscillator.Sample(Wave.Sine, phase);
        }

        return Envelope.Strike(seconds * 0.4).Apply(samples);
    }

    /// <summary>A hinge creak: a slow rasp of short pulses gliding in pitch.</summary>
    private static float[] Creak(double seconds, double fromHz, double toHz, uint seed)
    {
        var rasp = Filter.BandPass(Oscillator.Tone(Wave.Saw, fromHz, toHz, seconds), 500, 3000);
        // Keeping only the slow part of the noise gives a drifting control signal for the rasp's
        // loudness.
        var grain = Filter.LowPass(Noise.White(seconds, seed), 30);
        // The absolute value makes swings in either direction louder, and 0.5 is the floor, so the
        // rasp never drops out; a grain of 0.1 gives a factor of 1.1. Grain is indexed by the
        // rasp's position, so both are made from the same duration.
        var shaped = rasp.Select((s, i) => s * (0.5f + 6f * MathF.Abs(grain[i]))).ToArray();
        // A sustain of 1 cancels the decay term, leaving a flat level between the 0.05 s attack
        // and the 0.1 s release.
        return new Envelope(0.05, 1, 1, 0.1).Apply(shaped);
    }
}
