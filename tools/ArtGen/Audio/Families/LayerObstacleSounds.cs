/*
 * Registers the effects for grass, jelly, roof tiles, bushes, chains, owl statues and safes. Each
 * callback layers voices into the mixer, with offsets in seconds from the effect's start. In the
 * bush, chain, statue and safe pairs the match is longer than the hit and carries more layers or
 * repeated strikes.
 */
using static ArtGen.Audio.Voices;

namespace ArtGen.Audio.Families;

/// <summary>Hits on and clears of the layered obstacles: grass, jelly, roof tiles, bushes, chains, statues and safes.</summary>
public sealed class LayerObstacleSounds : ISoundFamily
{
    public void Compose(SoundSet set)
    {
        set.AddEffect("match_grass", 0.3, 0.6, mix =>
        {
            mix.Add(Hiss(0.18, 101, 1500, 7000, 0.05), 0, 0.7);
            mix.Add(Blip(Wave.Sine, 520, 760, 0.1, 0.04), 0.02, 0.4);
        });
        set.AddEffect("jelly_spread", 0.35, 0.55, mix =>
        {
            mix.Add(Blip(Wave.Sine, 180, 420, 0.22, 0.08), 0, 0.7);
            // Starts while the first glide is still running, so two rising tones overlap.
            mix.Add(Blip(Wave.Sine, 240, 520, 0.16, 0.06), 0.08, 0.4);
        });
        set.AddEffect("roof_tile_match", 0.45, 0.75, mix =>
        {
            mix.Add(Knock(520, 0.12, 102), 0, 0.8);
            mix.Add(Chime(1900, 0.2, 0.5), 0.02, 0.4);
            // A second, lower knock at 0.09 makes the tile break in two strokes.
            mix.Add(Knock(430, 0.12, 103), 0.09, 0.6);
            mix.Add(Hiss(0.2, 104, 800, 6000, 0.05), 0.05, 0.4);
        });
        set.AddEffect("bush_hit", 0.3, 0.65, mix =>
        {
            mix.Add(Hiss(0.2, 105, 600, 5000, 0.06), 0, 0.8);
            mix.Add(Thump(160, 90, 0.1), 0, 0.4);
        });
        set.AddEffect("bush_match", 0.55, 0.75, mix =>
        {
            // The sweep runs downwards, from 4000 to 600, so the rustle darkens as the bush goes.
            mix.Add(Whoosh(0.35, 106, 4000, 600), 0, 0.7);
            mix.Add(Thump(140, 70, 0.16), 0.05, 0.6);
            Glitter(mix, 0.15, 0.3, 4, 107, 0.25);
        });
        set.AddEffect("chain_hit", 0.3, 0.7, mix =>
        {
            mix.Add(Chime(1700, 0.2, 0.8), 0, 0.6);
            mix.Add(Chime(2450, 0.15, 0.6), 0.03, 0.4);
            mix.Add(Knock(600, 0.08, 108), 0, 0.5);
        });
        set.AddEffect("chain_match", 0.5, 0.75, mix =>
        {
            // The pitches jump up and down and the gaps widen from 0.05 to 0.07 s, which keeps the
            // links from sounding like a scale. The last chime ends at 0.4, inside the 0.5 s
            // effect.
            foreach (var (at, hz) in new[] { (0.0, 1800.0), (0.05, 2300.0), (0.11, 1500.0), (0.18, 2700.0) })
            {
                mix.Add(Chime(hz, 0.22, 0.7), at, 0.45);
            }

            mix.Add(Hiss(0.1, 109, 3000, 11000, 0.02), 0, 0.3);
        });
        set.AddEffect("owl_statue_hit", 0.3, 0.7, mix =>
        {
            mix.Add(Knock(340, 0.14, 110), 0, 0.8);
            mix.Add(Hiss(0.08, 111, 1200, 6000, 0.02), 0, 0.4);
        });
        set.AddEffect("owl_statue_match", 0.6, 0.8, mix =>
        {
            for (var i = 0; i < 5; i++)
            {
                // Five knocks rise from 280 to 460 in steps of 45 and start 0.04 s apart, using
                // seeds 112 to 116.
                mix.Add(Knock(280 + i * 45, 0.12, 112 + (uint)i), i * 0.04, 0.6);
            }

            mix.Add(Thump(120, 60, 0.25), 0, 0.6);
        });
        set.AddEffect("safe_hit", 0.35, 0.75, mix =>
        {
            mix.Add(Knock(180, 0.2, 118), 0, 0.8);
            mix.Add(Chime(900, 0.25, 0.4), 0, 0.4);
        });
        set.AddEffect("safe_match", 0.8, 0.8, mix =>
        {
            mix.Add(Thump(110, 55, 0.3), 0, 0.7);
            mix.Add(Knock(240, 0.16, 119), 0.04, 0.6);
            // Begins at 0.2, when the second knock (0.04 plus 0.16 s) has just finished, so the
            // chord is not masked.
            Arpeggio(mix, 0.2, 0.07, 0.25, 0.35, Note.C6, Note.C6 + 4, Note.C6 + 7, Note.C6 + 12);
        });
    }
}
