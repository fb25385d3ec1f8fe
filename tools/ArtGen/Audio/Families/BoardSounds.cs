/*
 * Registers the board's effects in a SoundSet. Each AddEffect call passes a name, a length in
 * seconds and a callback that layers voices into a mixer, where the second argument of mix.Add is
 * the layer's start and the third its weight. One loop makes the whole match family.
 */
using static ArtGen.Audio.Voices;

namespace ArtGen.Audio.Families;

/// <summary>Swaps, matches (rising with each cascade step) and the end-of-level spawns on the board.</summary>
public sealed class BoardSounds : ISoundFamily
{
    /// <summary>The match sound and its rising cascade steps, each one pentatonic step above the last.</summary>
    private const int Cascades = 5;

    public void Compose(SoundSet set)
    {
        set.AddEffect("swap", 0.22, 0.7, mix =>
        {
            mix.Add(Whoosh(0.18, 31, 700, 3500), 0, 0.45);
            mix.Add(Blip(Wave.Sine, 520, 820, 0.14, 0.05), 0.02, 0.6);
        });
        set.AddEffect("swap_back", 0.38, 0.7, mix =>
        {
            mix.Add(Whoosh(0.16, 32, 700, 3000), 0, 0.4);
            mix.Add(Blip(Wave.Sine, 520, 760, 0.12, 0.04), 0.02, 0.5);
            // The return half starts at 0.16, just as the first whoosh ends, and sweeps back from
            // 3000 to 700.
            mix.Add(Whoosh(0.16, 33, 3000, 700), 0.16, 0.4);
            mix.Add(Blip(Wave.Sine, 700, 400, 0.14, 0.05), 0.18, 0.5);
        });
        for (var step = 1; step <= Cascades; step++)
        {
            // Step counts from one but the scale from zero, so "match" sits on C6 and "match_5"
            // four scale steps higher.
            var root = Note.Pentatonic(Note.C6, step - 1);
            var pitches = new[] { root, root + 7 };
            set.AddEffect(step == 1 ? "match" : $"match_{step}", 0.7, 0.75, mix =>
            {
                mix.Add(Chime(Note.Hz(pitches[0]), 0.6), 0, 0.7);
                mix.Add(Chime(Note.Hz(pitches[1]), 0.55), 0.045, 0.5);
                mix.Add(Hiss(0.03, 40, 4000, 12000, 0.008), 0, 0.15);
                Glitter(mix, 0.06, 0.2, step, 41u + (uint)step, 0.18);
            });
        }

        set.AddEffect("end_game_powerup_spawn", 0.6, 0.7, mix =>
        {
            mix.Add(Blip(Wave.Sine, 300, 900, 0.12, 0.06), 0, 0.7);
            Arpeggio(mix, 0.08, 0.05, 0.4, 0.45, Note.C6 + 4, Note.C6 + 7, Note.C6 + 12);
        });
        set.AddEffect("end_game_spawn_powerup", 0.5, 0.7, mix =>
        {
            mix.Add(Whoosh(0.25, 34, 500, 5000), 0, 0.5);
            mix.Add(Chime(Note.Hz(Note.C6 + 7), 0.35), 0.16, 0.6);
        });
        set.AddEffect("end_game_spawn_coin", 0.35, 0.6, mix =>
        {
            // 1319 Hz is about E6, and the chime at C6 + 16 semitones is E7, so the two layers
            // ring an octave apart.
            mix.Add(Blip(Wave.Square, 1319, 1319, 0.25, 0.09), 0, 0.25);
            mix.Add(Chime(Note.Hz(Note.C6 + 16), 0.3), 0, 0.4);
        });
    }
}
