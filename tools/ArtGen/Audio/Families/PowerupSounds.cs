/*
 * Registers the hammer, rocket, bomb, disco and helicopter effects, their combos and the cues for
 * a newly formed powerup. Boom returns a mixer callback, so it can be a whole effect or be invoked
 * inside another one, while DiscoCharge, Sparkburst and Formed add their layers directly to the
 * mixer passed in. The larger variants reuse these helpers with longer durations, other seeds or a
 * bigger size, so a change to a helper alters several effects at once.
 */
using static ArtGen.Audio.Voices;

namespace ArtGen.Audio.Families;

/// <summary>Rockets, bombs, disco balls, the helicopter and their combos, plus the cue when one is formed.</summary>
public sealed class PowerupSounds : ISoundFamily
{
    public void Compose(SoundSet set)
    {
        set.AddEffect("hammer_show", 0.45, 0.65, mix =>
        {
            mix.Add(Whoosh(0.3, 301, 500, 3500), 0, 0.45);
            mix.Add(Chime(Note.Hz(Note.C6 + 7), 0.3), 0.12, 0.5);
        });
        set.AddEffect("hammer_hit", 0.45, 0.85, mix =>
        {
            mix.Add(Thump(150, 45, 0.35), 0, 0.9);
            mix.Add(Knock(650, 0.1, 302), 0, 0.6);
        });
        set.AddEffect("hammer_remove", 0.35, 0.6, mix =>
        {
            mix.Add(Blip(Wave.Sine, 1100, 450, 0.25, 0.06), 0, 0.5);
            mix.Add(Whoosh(0.25, 303, 3000, 600), 0, 0.3);
        });
        set.AddEffect("rocket", 0.7, 0.8, mix =>
        {
            mix.Add(Whoosh(0.65, 51, 400, 7000), 0, 0.8);
            // The saw is low-passed before the envelope shapes it, giving the whoosh a pitched
            // engine tone that climbs from 180 to 900 Hz.
            mix.Add(Envelope.Strike(0.3).Apply(Filter.LowPass(Oscillator.Tone(Wave.Saw, 180, 900, 0.6), 2500)), 0, 0.35);
        });
        // Boom already returns the callback AddEffect expects, so no lambda is needed here.
        set.AddEffect("bomb", 0.8, 0.85, Boom(0.8, 52, 1));
        set.AddEffect("big_bomb", 1.4, 0.9, mix =>
        {
            // Invoked on this effect's mixer so that its layers join the extra thump. Size 1.6
            // lowers the boom's own thump to 87.5 falling to 23.75.
            Boom(1.4, 53, 1.6)(mix);
            mix.Add(Thump(70, 28, 1.2), 0.08, 0.6);
        });
        set.AddEffect("disco_start", 1.1, 0.8, mix => DiscoCharge(mix, 1.1, 12, Note.C5));
        set.AddEffect("disco_line", 0.25, 0.55, mix =>
        {
            mix.Add(Blip(Wave.Square, 2200, 700, 0.2, 0.07), 0, 0.35);
            mix.Add(Chime(Note.Hz(Note.C6 + 12), 0.2, 0.5), 0, 0.3);
        });
        set.AddEffect("disco_explode", 1.0, 0.8, mix => Sparkburst(mix, 1.0, 54));
        set.AddEffect("disco_bomb", 1.3, 0.85, mix =>
        {
            Sparkburst(mix, 1.3, 55);
            Boom(1.0, 56, 1)(mix);
        });
        // More steps from a lower root, G4 instead of C5, make a longer climb than disco_start.
        set.AddEffect("super_disco_start", 1.6, 0.85, mix => DiscoCharge(mix, 1.6, 20, Note.C4 + 7));
        set.AddEffect("super_disco_bomb", 1.8, 0.9, mix =>
        {
            Boom(1.6, 57, 1.5)(mix);
            Sparkburst(mix, 1.8, 58);
            Glitter(mix, 0.3, 1.2, 18, 59, 0.25);
        });
        set.AddEffect("rocket_burst_formed", 0.6, 0.7, mix =>
        {
            mix.Add(Whoosh(0.3, 60, 800, 6000), 0, 0.4);
            // The flourish waits until 0.16 so the whoosh leads into it; the other formed cues
            // pass their own delay.
            Formed(mix, 0.16);
        });
        set.AddEffect("bomb_burst_formed", 0.6, 0.7, mix =>
        {
            mix.Add(Blip(Wave.Sine, 160, 320, 0.2, 0.08), 0, 0.8);
            Formed(mix, 0.12);
        });
        set.AddEffect("disco_burst_formed", 0.8, 0.7, mix =>
        {
            Glitter(mix, 0, 0.3, 8, 61, 0.3);
            Formed(mix, 0.14);
        });
        set.AddEffect("helicopter_burst_formed", 0.7, 0.7, mix =>
        {
            mix.Add(Flutter(Filter.BandPass(Noise.White(0.35, 62), 300, 2000), 16, 22, 0.9), 0, 0.6);
            Formed(mix, 0.2);
        });
        set.AddEffect("helicopter_combo_flying", 1.4, 0.75, mix =>
        {
            // Sustain 1 holds the rotor at full level from 0.2 to 1.0 s, between the swell and the
            // 0.4 s release. The tone below uses the same envelope, so both layers rise and fade
            // together.
            var rotor = new Envelope(0.2, 1, 1, 0.4).Apply(Filter.BandPass(Noise.White(1.4, 63), 200, 1800));
            mix.Add(Flutter(rotor, 14, 20, 0.85), 0, 0.8);
            mix.Add(new Envelope(0.2, 1, 1, 0.4).Apply(Oscillator.Tone(Wave.Triangle, 220, 330, 1.4)), 0, 0.15);
        });
        set.AddEffect("rocketxbomb_combo_spin", 1.2, 0.8, mix =>
        {
            // The long attack fills half of the 1.2 s effect, and the level is full only from 0.6
            // to 0.9 s, so the spin seems to build up.
            var spin = new Envelope(0.6, 1, 1, 0.3).Apply(Filter.LowPass(Noise.White(1.2, 64), 500, 5000));
            mix.Add(Flutter(spin, 6, 24, 0.8), 0, 0.8);
            mix.Add(new Envelope(0.6, 1, 1, 0.3).Apply(Filter.LowPass(Oscillator.Tone(Wave.Saw, 110, 440, 1.2), 1800)), 0, 0.25);
        });
    }

    /// <summary>A low boom: a falling thump under a burst of darkening noise.</summary>
    private static Action<Mixer> Boom(double seconds, uint seed, double size) => mix =>
    {
        // Dividing by size lowers the pitch of bigger blasts, while the noise decay below is
        // multiplied by it: size 1 decays over 0.18 s and size 1.5 over 0.27 s.
        mix.Add(Thump(140 / size, 38 / size, seconds), 0, 1);
        var burst = Envelope.Strike(0.18 * size, 0.002).Apply(Filter.LowPass(Noise.White(seconds, seed), 3000, 150));
        mix.Add(burst, 0, 0.9);
    };

    /// <summary>A rising glittery shimmer over a swelling chord, before a disco ball goes off.</summary>
    private static void DiscoCharge(Mixer mix, double seconds, int steps, int from)
    {
        for (var i = 0; i < steps; i++)
        {
            // The chime starts are spread over the first 70 percent of the duration. With 1.1 s
            // and 12 steps they are about 0.064 s apart, the last at about 0.71 s. A step count of
            // zero adds no chimes.
            mix.Add(Chime(Note.Hz(Note.Pentatonic(from, i)), 0.3, 0.7), i * (seconds * 0.7 / steps), 0.35);
        }

        // Rises for 60 percent of the duration and releases over the last 35, leaving full level
        // only for the 5 percent between.
        var pad = new Envelope(seconds * 0.6, 1, 1, seconds * 0.35).Apply(Filter.LowPass(Oscillator.Tone(Wave.Saw, Note.Hz(from), seconds), 1500));
        mix.Add(pad, 0, 0.2);
        // The step count doubles as the noise seed, so changing the number of chimes also changes
        // this hiss.
        mix.Add(new Envelope(seconds * 0.6, 1, 1, seconds * 0.35).Apply(Filter.HighPass(Noise.White(seconds, (uint)steps), 3000, 8000)), 0, 0.12);
    }

    /// <summary>A bright crackle of noise and many chimes at once.</summary>
    private static void Sparkburst(Mixer mix, double seconds, uint seed)
    {
        mix.Add(Envelope.Strike(0.15).Apply(Filter.HighPass(Noise.White(seconds, seed), 2000)), 0, 0.6);
        // The offset of 100 gives the glitter a different seed from the noise above, and its
        // chimes are confined to the first half of the duration.
        Glitter(mix, 0, seconds * 0.5, 14, seed + 100, 0.35);
        mix.Add(Chime(Note.Hz(Note.C6), seconds * 0.8), 0, 0.4);
    }

    /// <summary>The shared "power-up made" flourish: a quick rising triad.</summary>
    private static void Formed(Mixer mix, double at) =>
        Arpeggio(mix, at, 0.06, 0.4, 0.5, Note.C5 + 7, Note.C6, Note.C6 + 4);
}
