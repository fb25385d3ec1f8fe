/*
 * Registers hit and match effects for the oyster, soap, rock gem and potted plant, and only the
 * hits of the pouch and honey pot, whose matches are registered by ObstacleSounds. Each callback
 * layers voices into the mixer, and the match effects run longer than the hits beside them.
 */
using static ArtGen.Audio.Voices;

namespace ArtGen.Audio.Families;

/// <summary>Hits on and breaks of the two-hit pieces: the oyster's shell, the soap's squeak and bubbles, the pouch's cloth,
/// the rock around a gem, and the cracking honey pot and plant pot.</summary>
public sealed class MultiHitPieceSounds : ISoundFamily
{
    public void Compose(SoundSet set)
    {
        set.AddEffect("oyster_hit", 0.3, 0.7, mix =>
        {
            mix.Add(Knock(620, 0.1, 140), 0, 0.8);
            mix.Add(Blip(Wave.Sine, 1400, 2000, 0.12, 0.04), 0.03, 0.3);
        });
        set.AddEffect("oyster_match", 0.5, 0.75, mix =>
        {
            mix.Add(Knock(560, 0.14, 141), 0, 0.8);
            // This chime is an octave above C6, and the next, at C6 + 19, is a fifth above that.
            mix.Add(Chime(Note.Hz(Note.C6 + 12), 0.35), 0.06, 0.35);
            mix.Add(Chime(Note.Hz(Note.C6 + 19), 0.3), 0.12, 0.25);
        });
        set.AddEffect("soap_hit", 0.3, 0.65, mix =>
        {
            mix.Add(Blip(Wave.Triangle, 900, 1500, 0.1, 0.03), 0, 0.6);
            mix.Add(Hiss(0.1, 142, 2000, 7000, 0.04), 0, 0.3);
        });
        set.AddEffect("soap_match", 0.5, 0.7, mix =>
        {
            // Each bubble glides up to 2.2 times its start, for example from 500 to 1100. They
            // last 0.07 s and start 0.06 s apart, so neighbours overlap by 0.01 s, while the
            // uneven start pitches avoid a plain run.
            foreach (var (at, from) in new[] { (0.0, 500.0), (0.06, 700.0), (0.12, 600.0), (0.18, 850.0) })
                mix.Add(Blip(Wave.Sine, from, from * 2.2, 0.07, 0.03), at, 0.5);
            mix.Add(Hiss(0.25, 143, 3000, 11000, 0.08), 0, 0.35);
        });
        set.AddEffect("pouch_hit", 0.3, 0.65, mix =>
        {
            mix.Add(Thump(200, 110, 0.1), 0, 0.7);
            mix.Add(Hiss(0.08, 144, 400, 2500, 0.03), 0, 0.4);
        });
        set.AddEffect("rock_gem_hit", 0.35, 0.7, mix =>
        {
            mix.Add(Knock(240, 0.14, 145), 0, 0.9);
            mix.Add(Hiss(0.15, 146, 600, 4000, 0.05), 0.01, 0.5);
        });
        set.AddEffect("rock_gem_match", 0.55, 0.75, mix =>
        {
            // Lower and longer than the hit's knock, 200 for 0.18 s against 240 for 0.14 s, so the
            // break sounds heavier than the crack.
            mix.Add(Knock(200, 0.18, 147), 0, 0.9);
            mix.Add(Hiss(0.3, 148, 500, 5000, 0.09), 0, 0.6);
            mix.Add(Chime(Note.Hz(Note.C6 + 16), 0.35), 0.08, 0.35);
        });
        set.AddEffect("honey_pot_hit", 0.3, 0.7, mix =>
        {
            mix.Add(Knock(360, 0.12, 149), 0, 0.8);
            mix.Add(Blip(Wave.Sine, 300, 520, 0.12, 0.04), 0.04, 0.4);
        });
        set.AddEffect("potted_plant_hit", 0.3, 0.7, mix =>
        {
            mix.Add(Knock(300, 0.12, 150), 0, 0.8);
            mix.Add(Hiss(0.1, 151, 300, 2200, 0.04), 0.01, 0.4);
        });
        set.AddEffect("potted_plant_match", 0.5, 0.75, mix =>
        {
            mix.Add(Knock(260, 0.16, 152), 0, 0.8);
            mix.Add(Hiss(0.25, 153, 300, 3000, 0.08), 0.02, 0.6);
            // The rising blip waits until 0.1 so that the knock's onset is heard first.
            mix.Add(Blip(Wave.Sine, 700, 1400, 0.18, 0.06), 0.1, 0.35);
        });
    }
}
