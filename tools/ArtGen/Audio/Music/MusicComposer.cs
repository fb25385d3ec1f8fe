/*
 * Turns a SongPlan into the samples of one loop, bar by bar. Pads, bass and drums go straight onto
 * the song bus, while the melody has its own bus so that the echo touches nothing else, and joins
 * the song afterwards. Both buses wrap, so a tail from the last bar sounds under the first. Noise
 * and tunes are seeded from the plan, bar and slot, which makes a render repeatable.
 */
using ArtGen.Painters;

namespace ArtGen.Audio.Music;

/// <summary>
/// Renders a song plan into a seamless loop: soft pads, a round bass, a plucked pentatonic melody with
/// an echo and light percussion. Tails that run past the end wrap round to the start.
/// </summary>
public static class MusicComposer
{
    private const int Rate = AudioFormat.MusicRate;
    private const int BeatsPerBar = 4;
    private const double Peak = 0.7;

    public static float[] Render(SongPlan plan)
    {
        var beat = 60.0 / plan.Bpm;
        var bar = beat * BeatsPerBar;
        // One letter of the form covers a whole phrase: "ABA" over four chords gives 12 bars, with
        // bars 4 to 7 playing B.
        var bars = plan.Form.Length * plan.Phrase.Length;
        var song = new Mixer(bars * bar, Rate, wrap: true);
        var melody = new Mixer(bars * bar, Rate, wrap: true);
        var tunes = new Dictionary<char, int[]>();
        for (var b = 0; b < bars; b++)
        {
            var chord = plan.Phrase[b % plan.Phrase.Length];
            var start = b * bar;
            Pad(song, chord, start, bar);
            Bass(song, chord, start, beat);
            Drums(song, plan, start, beat, (uint)b);
            var letter = plan.Form[b / plan.Phrase.Length];
            // A returning letter reuses its tune, but the bar number still seeds the plucks, so
            // the repeat has the same notes with different string noise.
            if (!tunes.TryGetValue(letter, out var tune))
            {
                tune = Tune(plan, letter);
                tunes[letter] = tune;
            }

            Melody(melody, plan, tune, b % plan.Phrase.Length, start, beat / 2, (uint)b);
        }

        // The repeats come three quarters of a beat apart at gains of 0.35, 0.1225 and about
        // 0.043.
        melody.Echo(beat * 0.75, 0.35, 3);
        song.Add(melody.Mixdown(), 0, 1);
        // The offset goes first, because shifting the samples would move the peak that Master
        // sets.
        song.RemoveOffset();
        return song.Master(Peak);
    }

    private static void Pad(Mixer mix, Chord chord, double start, double bar)
    {
        foreach (var midi in chord.Notes)
        {
            var hz = Note.Hz(midi);
            // The extra 0.6 s overlaps the next bar's chord, so the pads join without a gap.
            var length = bar + 0.6;
            var warm = new Mixer(length, Rate);
            // Two triangles 0.3% below and above the pitch beat slowly against each other, about
            // 2.6 times a second at 440 Hz.
            warm.Add(Oscillator.Tone(Wave.Triangle, hz * 0.997, length, Rate));
            warm.Add(Oscillator.Tone(Wave.Triangle, hz * 1.003, length, Rate));
            warm.Add(Oscillator.Tone(Wave.Saw, hz, length, Rate), 0, 0.25);
            var tone = Filter.LowPass(warm.Mixdown(), 1400, Rate);
            mix.Add(Envelope.Swell(0.35, 0.7).Apply(tone, Rate), start, 0.05);
        }
    }

    /// <summary>Root on the first and third beats, the fifth or octave leading back on the and of four.</summary>
    private static void Bass(Mixer mix, Chord chord, double start, double beat)
    {
        // Drops the root an octave unless that falls below MIDI 36: 53 becomes 41, but 46 stays,
        // as 34 is too low.
        var root = chord.Root - 12 < 36 ? chord.Root : chord.Root - 12;
        (double At, int Midi, double Length)[] hits = [(0, root, 1.4), (2, root, 1.0), (3.5, root + 7, 0.45)];
        foreach (var (at, midi, length) in hits)
        {
            var seconds = length * beat;
            var tone = new Mixer(seconds, Rate);
            tone.Add(Oscillator.Tone(Wave.Sine, Note.Hz(midi), seconds, Rate));
            tone.Add(Oscillator.Tone(Wave.Triangle, Note.Hz(midi), seconds, Rate), 0, 0.4);
            var shaped = new Envelope(0.008, beat * 0.8, 0.35, 0.06).Apply(Filter.LowPass(tone.Mixdown(), 700, Rate), Rate);
            mix.Add(shaped, start + at * beat, 0.32);
        }
    }

    private static void Drums(Mixer mix, SongPlan plan, double start, double beat, uint seed)
    {
        for (var eighth = 0; eighth < BeatsPerBar * 2; eighth++)
        {
            // Each bar owns 16 seeds: the shaker takes offsets 0 to 7 and the clap 9, so they
            // never share noise.
            var shaker = Envelope.Strike(0.025, 0.002).Apply(Filter.HighPass(Noise.White(0.08, seed * 16 + (uint)eighth, Rate), 5000, Rate), Rate);
            mix.Add(shaker, start + eighth * beat / 2, eighth % 2 == 1 ? 0.06 : 0.035);
        }

        if (plan.Kick)
        {
            foreach (var at in new[] { 0.0, 2.0 })
            {
                var kick = Envelope.Strike(0.09, 0.002).Apply(Oscillator.Tone(Wave.Sine, 120, 45, 0.3, Rate), Rate);
                mix.Add(kick, start + at * beat, 0.3);
            }
        }

        if (plan.Clap)
        {
            foreach (var at in new[] { 1.0, 3.0 })
            {
                var clap = Envelope.Strike(0.05, 0.002).Apply(Filter.BandPass(Noise.White(0.15, seed * 16 + 9, Rate), 900, 3500, Rate), Rate);
                mix.Add(clap, start + at * beat, 0.12);
            }
        }
    }

    /// <summary>
    /// A four-bar tune as one pentatonic degree per eighth (or -1 for a rest): a gentle random walk
    /// that lands on a chord tone on each strong beat, and on the tonic at the end of the phrase.
    /// </summary>
    private static int[] Tune(SongPlan plan, char letter)
    {
        var random = new SeededRandom(plan.Seed * 31 + letter);
        var slots = plan.Phrase.Length * BeatsPerBar * 2;
        var tune = new int[slots];
        // Degree 5 is the tonic an octave up, near the middle of the 2 to 9 range that the walk is
        // clamped to.
        var degree = 5;
        for (var i = 0; i < slots; i++)
        {
            // A rest draws no random number and leaves the degree alone, so the walk resumes from
            // the last note played. A rest on a strong beat also skips the chord snap, as slot 4
            // of "x.x..xx." does.
            if (plan.Rhythm[i % plan.Rhythm.Length] != 'x')
            {
                tune[i] = -1;
                continue;
            }

            degree = Math.Clamp(degree + (int)MathF.Round(random.Range(-2.4f, 2.4f)), 2, 9);
            if (i % 4 == 0)
            {
                degree = NearestChordTone(plan, plan.Phrase[i / (BeatsPerBar * 2)], degree);
            }

            tune[i] = degree;
        }

        // The rhythm needs at least one 'x': without it the index is -1 and the next line throws.
        var last = Array.FindLastIndex(tune, d => d >= 0);
        tune[last] = 5;
        return tune;
    }

    private static int NearestChordTone(SongPlan plan, Chord chord, int degree)
    {
        var pitchClasses = chord.Notes.Select(n => n % 12).ToHashSet();
        for (var distance = 0; distance < 5; distance++)
        {
            // The lower candidate wins a tie. With tonic 65 over 53-57-60-64, degree 6 (a G) is no
            // chord tone, and 5 (F) is returned before 7 (A) is tried.
            foreach (var candidate in new[] { degree - distance, degree + distance })
            {
                if (candidate is >= 2 and <= 9 && pitchClasses.Contains(Note.Pentatonic(plan.MelodyTonic, candidate) % 12))
                {
                    return candidate;
                }
            }
        }

        return degree;
    }

    private static void Melody(Mixer mix, SongPlan plan, int[] tune, int barOfPhrase, double start, double eighth, uint seed)
    {
        const int slotsPerBar = BeatsPerBar * 2;
        for (var slot = 0; slot < slotsPerBar; slot++)
        {
            var degree = tune[barOfPhrase * slotsPerBar + slot];
            if (degree < 0)
            {
                continue;
            }

            var midi = Note.Pentatonic(plan.MelodyTonic, degree);
            // Each string rings for three eighths, so it overlaps the notes that follow.
            var pluck = PluckedString.Render(Note.Hz(midi), eighth * 3, seed * 64 + (uint)slot, 0.994, Rate);
            var accent = slot % 2 == 0 ? 0.24 : 0.18;
            mix.Add(Envelope.Strike(eighth * 1.5, 0.003).Apply(pluck, Rate), start + slot * eighth, accent);
        }
    }
}
