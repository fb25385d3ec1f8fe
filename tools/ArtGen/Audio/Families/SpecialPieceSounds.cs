/*
 * Registers short hit, match and movement effects for the special pieces, layering knocks, hisses
 * and pitched blips from Voices. Each callback runs as soon as it is registered, on its own mixer,
 * and keeps no state for the next. The ids must be unique across all families, because SoundSet
 * throws on a repeat, and each one also becomes a WAV file name. The clip volume does not alter
 * the samples; it goes to the manifest.
 */
using static ArtGen.Audio.Voices;

namespace ArtGen.Audio.Families;

/// <summary>Hits on and breaks of the special pieces: the vase, the pumpkin, the piggy bank's coins, the bow tie opening and closing,
/// the lantern dimming and lighting up again, the frog's hop, teacups breaking on their shelf, and soil
/// thinning and crumbling.</summary>
public sealed class SpecialPieceSounds : ISoundFamily
{
    public void Compose(SoundSet set)
    {
        set.AddEffect("vase_hit", 0.3, 0.7, mix =>
        {
            mix.Add(Knock(520, 0.12, 91), 0, 0.9);
            mix.Add(Blip(Wave.Sine, 1800, 1500, 0.1, 0.03), 0.01, 0.35);
        });
        set.AddEffect("vase_match", 0.55, 0.75, mix =>
        {
            mix.Add(Hiss(0.35, 92, 2500, 11000, 0.09), 0, 0.8);
            mix.Add(Knock(460, 0.16, 93), 0, 0.9);
            mix.Add(Blip(Wave.Sine, 2100, 1700, 0.15, 0.05), 0.05, 0.3);
        });
        // With a single voice in the mix, mastering cancels the gain of 1: any other positive gain
        // would give the same loudness. To make such an effect quieter in play, change the clip
        // volume, here 0.7.
        set.AddEffect("pumpkin_hit", 0.3, 0.7, mix => mix.Add(Knock(180, 0.14, 94), 0, 1));
        set.AddEffect("pumpkin_match", 0.5, 0.75, mix =>
        {
            mix.Add(Knock(150, 0.2, 95), 0, 1);
            mix.Add(Hiss(0.25, 96, 300, 2500, 0.08), 0.02, 0.6);
        });
        // The three blips start 0.08 s apart, at 0.04, 0.12 and 0.2 s, and fade from 0.4 to 0.3.
        // Their pitches go up and then down, so they sound like scattered coins rather than a
        // scale.
        set.AddEffect("piggy_bank_match", 0.6, 0.75, mix =>
        {
            mix.Add(Hiss(0.3, 97, 2500, 11000, 0.08), 0, 0.7);
            mix.Add(Blip(Wave.Sine, 2600, 2400, 0.12, 0.05), 0.04, 0.4);
            mix.Add(Blip(Wave.Sine, 3100, 2900, 0.12, 0.05), 0.12, 0.35);
            mix.Add(Blip(Wave.Sine, 2800, 2700, 0.12, 0.05), 0.2, 0.3);
        });
        // Opening and closing are told apart by the order of the two frequencies: 700 then 1100
        // here, 1000 then 650 for the close.
        set.AddEffect("bow_tie_open", 0.3, 0.6, mix => mix.Add(Blip(Wave.Triangle, 700, 1100, 0.12, 0.03), 0, 0.8));
        set.AddEffect("bow_tie_close", 0.3, 0.6, mix => mix.Add(Blip(Wave.Triangle, 1000, 650, 0.12, 0.03), 0, 0.8));
        set.AddEffect("bow_tie_match", 0.5, 0.75, mix =>
        {
            mix.Add(Hiss(0.2, 98, 1500, 7000, 0.07), 0, 0.6);
            mix.Add(Blip(Wave.Sine, 1300, 1900, 0.16, 0.05), 0.02, 0.5);
        });
        set.AddEffect("lantern_hit", 0.3, 0.7, mix =>
        {
            mix.Add(Knock(340, 0.1, 99), 0, 0.8);
            mix.Add(Blip(Wave.Sine, 900, 600, 0.14, 0.05), 0.01, 0.4);
        });
        set.AddEffect("lantern_match", 0.55, 0.75, mix =>
        {
            mix.Add(Hiss(0.3, 100, 800, 6000, 0.1), 0, 0.7);
            mix.Add(Knock(300, 0.16, 101), 0, 0.8);
        });
        // Both blips span an octave, 600 to 1200 and 900 to 1800, so they stay a fifth apart
        // (3:2). The frequencies rise here, where lantern_hit goes from 900 to 600.
        set.AddEffect("lantern_revert", 0.4, 0.6, mix =>
        {
            mix.Add(Blip(Wave.Sine, 600, 1200, 0.22, 0.06), 0, 0.5);
            mix.Add(Blip(Wave.Sine, 900, 1800, 0.18, 0.06), 0.06, 0.35);
        });
        set.AddEffect("frog_jump", 0.3, 0.6, mix => mix.Add(Blip(Wave.Square, 260, 520, 0.1, 0.03), 0, 0.5));
        set.AddEffect("frog_match", 0.5, 0.75, mix =>
        {
            mix.Add(Blip(Wave.Square, 220, 180, 0.12, 0.03), 0, 0.5);
            mix.Add(Blip(Wave.Square, 330, 260, 0.12, 0.03), 0.14, 0.5);
        });
        set.AddEffect("teacup_shelf_hit", 0.35, 0.7, mix =>
        {
            mix.Add(Blip(Wave.Sine, 2400, 2200, 0.1, 0.04), 0, 0.5);
            mix.Add(Hiss(0.15, 102, 3000, 10000, 0.05), 0, 0.5);
        });
        set.AddEffect("teacup_shelf_match", 0.55, 0.75, mix =>
        {
            mix.Add(Hiss(0.3, 103, 2500, 11000, 0.08), 0, 0.7);
            mix.Add(Knock(380, 0.16, 104), 0, 0.8);
            mix.Add(Blip(Wave.Sine, 2000, 2600, 0.18, 0.05), 0.06, 0.35);
        });
        set.AddEffect("soil_hit", 0.3, 0.7, mix =>
        {
            mix.Add(Knock(140, 0.1, 105), 0, 0.8);
            mix.Add(Hiss(0.12, 106, 200, 1800, 0.05), 0, 0.5);
        });
        set.AddEffect("soil_match", 0.45, 0.7, mix => mix.Add(Hiss(0.25, 107, 150, 2500, 0.1), 0, 0.8));
    }
}
