/*
 * Registers the hit of the gummy maker, the land, hit and match of the container, and the land and
 * match of the crate. Each callback layers voices into the mixer. The maker's own match effect is
 * registered by ObstacleSounds.
 */
using static ArtGen.Audio.Voices;

namespace ArtGen.Audio.Families;

/// <summary>The gummy family: the maker's clunk as a lamp lights, a jar landing, cracking and bursting, and the jelly crate's
/// splat as it lands and as it goes.</summary>
public sealed class GummySounds : ISoundFamily
{
    public void Compose(SoundSet set)
    {
        set.AddEffect("gummy_maker_hit", 0.3, 0.7, mix =>
        {
            mix.Add(Knock(280, 0.12, 160), 0, 0.8);
            mix.Add(Blip(Wave.Sine, 600, 900, 0.1, 0.03), 0.04, 0.4);
        });
        set.AddEffect("gummy_container_land", 0.3, 0.65, mix =>
        {
            mix.Add(Thump(180, 90, 0.14), 0, 0.8);
            mix.Add(Chime(2400, 0.15, 0.4), 0.01, 0.25);
        });
        set.AddEffect("gummy_container_hit", 0.3, 0.7, mix =>
        {
            mix.Add(Chime(2600, 0.2, 0.6), 0, 0.5);
            mix.Add(Knock(520, 0.1, 161), 0, 0.6);
        });
        set.AddEffect("gummy_container_match", 0.55, 0.75, mix =>
        {
            mix.Add(Hiss(0.25, 162, 2500, 11000, 0.07), 0, 0.6);
            // The chimes start 0.05 s apart but last 0.25 s, so they overlap into one cluster
            // instead of being heard as a tune.
            foreach (var (at, hz) in new[] { (0.0, 2500.0), (0.05, 3200.0), (0.1, 2800.0) })
                mix.Add(Chime(hz, 0.25, 0.5), at, 0.35);
            mix.Add(Blip(Wave.Sine, 300, 700, 0.12, 0.04), 0.12, 0.5);
        });
        set.AddEffect("gummy_crate_land", 0.3, 0.65, mix =>
        {
            // Landing glides down from 420 to 180, while the crate's match glides up.
            mix.Add(Blip(Wave.Sine, 420, 180, 0.14, 0.05), 0, 0.8);
            mix.Add(Hiss(0.06, 163, 300, 1800, 0.02), 0, 0.3);
        });
        set.AddEffect("gummy_crate_match", 0.4, 0.7, mix =>
        {
            mix.Add(Blip(Wave.Sine, 260, 640, 0.12, 0.04), 0, 0.7);
            // Starts at 0.1, before the first blip ends at 0.12, so the two glides join without a
            // gap.
            mix.Add(Blip(Wave.Sine, 340, 760, 0.1, 0.03), 0.1, 0.5);
            mix.Add(Hiss(0.1, 164, 400, 3000, 0.03), 0, 0.3);
        });
    }
}
