/*
 * Registers a short hit and a longer match for the curtain and for the drill. Each callback layers
 * voices at start offsets inside the effect's length.
 */
using static ArtGen.Audio.Voices;

namespace ArtGen.Audio.Families;

/// <summary>Obstacles fed by flying gems: a curtain's badge counting down and opening, a drill charging and boring through.</summary>
public sealed class CollectorSounds : ISoundFamily
{
    public void Compose(SoundSet set)
    {
        set.AddEffect("curtain_hit", 0.25, 0.6, mix =>
        {
            mix.Add(Blip(Wave.Sine, 700, 1050, 0.1, 0.04), 0, 0.6);
            mix.Add(Hiss(0.08, 131, 2000, 8000, 0.02), 0, 0.3);
        });
        set.AddEffect("curtain_match", 0.8, 0.75, mix =>
        {
            mix.Add(Whoosh(0.5, 132, 600, 4000), 0, 0.7);
            Arpeggio(mix, 0.15, 0.07, 0.25, 0.3, Note.C6, Note.C6 + 4, Note.C6 + 7, Note.C6 + 12);
        });
        set.AddEffect("drill_hit", 0.25, 0.65, mix =>
        {
            mix.Add(Knock(520, 0.08, 133), 0, 0.6);
            mix.Add(Blip(Wave.Square, 300, 420, 0.08, 0.03), 0.02, 0.3);
        });
        set.AddEffect("drill_match", 1.2, 0.75, mix =>
        {
            // Flutter wraps the finished hiss, so only the noise pulses and the thump below stays
            // steady. The 1.1 s layer leaves 0.1 s of the effect's length after it.
            mix.Add(Flutter(Hiss(1.1, 134, 300, 3000, 0.5), 30, 45, 0.7), 0, 0.6);
            mix.Add(Thump(90, 60, 0.4), 0, 0.5);
        });
    }
}
