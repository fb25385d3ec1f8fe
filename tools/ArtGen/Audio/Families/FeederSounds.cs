/*
 * Registers hit and match effects for the treasure bottle and the birdhouse, and a match alone for
 * the treasure map. Each callback layers its voices into the mixer it is given.
 */
using static ArtGen.Audio.Voices;

namespace ArtGen.Audio.Families;

/// <summary>The treasure bottle cracking and breaking, the treasure map running off, and the birdhouse knocked and broken.</summary>
public sealed class FeederSounds : ISoundFamily
{
    public void Compose(SoundSet set)
    {
        set.AddEffect("treasure_bottle_hit", 0.3, 0.6, mix =>
        {
            mix.Add(Chime(1760, 0.2, 1.4), 0, 0.45);
            mix.Add(Hiss(0.06, 161, 4000, 12000, 0.02), 0, 0.35);
        });
        set.AddEffect("treasure_bottle_match", 0.5, 0.7, mix =>
        {
            mix.Add(Hiss(0.25, 162, 3000, 12000, 0.08), 0, 0.6);
            Glitter(mix, 0.02, 0.3, 6, 163, 0.3);
        });
        set.AddEffect("treasure_map_match", 1.0, 0.75, mix =>
        {
            mix.Add(Whoosh(0.45, 164, 700, 4500), 0, 0.55);
            // The notes climb a C major chord past the octave: C6, E6, G6, C7 and E7.
            Arpeggio(mix, 0.1, 0.08, 0.3, 0.32, Note.C6, Note.C6 + 4, Note.C6 + 7, Note.C6 + 12, Note.C6 + 16);
        });
        set.AddEffect("birdhouse_hit", 0.3, 0.65, mix =>
        {
            mix.Add(Knock(380, 0.1, 165), 0, 0.7);
            mix.Add(Blip(Wave.Sine, 1900, 2400, 0.06, 0.03), 0.03, 0.25);
        });
        set.AddEffect("birdhouse_match", 0.9, 0.75, mix =>
        {
            mix.Add(Knock(300, 0.15, 166), 0, 0.7);
            mix.Add(Hiss(0.2, 167, 800, 5000, 0.06), 0, 0.4);
            // Three rising chirps last 0.09 s each and start 0.15 s apart, which leaves 0.06 s of
            // space between them. The last ends at 0.54, well inside the 0.9 s effect.
            foreach (var (at, from, to) in new[] { (0.15, 2200.0, 3100.0), (0.3, 2500.0, 3400.0), (0.45, 2300.0, 3300.0) })
                mix.Add(Blip(Wave.Sine, from, to, 0.09, 0.04), at, 0.3);
        });
    }
}
