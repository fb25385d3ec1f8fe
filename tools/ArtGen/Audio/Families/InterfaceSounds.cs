/*
 * Registers the button, collection, gacha, token and progress cues in a SoundSet. Each callback
 * layers voices into a mixer; where mix.Add is given only samples, the start and weight take their
 * defaults.
 */
using static ArtGen.Audio.Voices;

namespace ArtGen.Audio.Families;

/// <summary>Buttons, the collection screens and small interface cues: short, soft and unobtrusive.</summary>
public sealed class InterfaceSounds : ISoundFamily
{
    public void Compose(SoundSet set)
    {
        set.AddEffect("button_click", 0.12, 0.6, mix =>
        {
            mix.Add(Blip(Wave.Sine, 1400, 700, 0.1, 0.025));
            mix.Add(Hiss(0.02, 11, 2500, 9000, 0.004), 0, 0.3);
        });
        set.AddEffect("button_click_back", 0.14, 0.6, mix =>
        {
            mix.Add(Blip(Wave.Sine, 900, 420, 0.12, 0.03));
            mix.Add(Hiss(0.02, 12, 1500, 6000, 0.004), 0, 0.3);
        });
        set.AddEffect("button_toggle_select", 0.2, 0.6, mix =>
        {
            mix.Add(Blip(Wave.Triangle, 880, 880, 0.08, 0.03));
            // 1320 is one and a half times 880, a fifth higher. It enters at 0.06, before the
            // first tone's 0.08 s are over.
            mix.Add(Blip(Wave.Triangle, 1320, 1320, 0.12, 0.04), 0.06);
        });
        set.AddEffect("collection_click", 0.35, 0.6, mix =>
        {
            mix.Add(Knock(700, 0.08, 13), 0, 0.6);
            mix.Add(Chime(Note.Hz(Note.C6 + 7), 0.3), 0.02, 0.5);
        });
        set.AddEffect("collection_back", 0.3, 0.6, mix =>
        {
            mix.Add(Knock(500, 0.08, 14), 0, 0.6);
            // C5 + 7 lies one octave below the C6 + 7 chime of collection_click, so going back
            // answers the click with the same note lower down.
            mix.Add(Chime(Note.Hz(Note.C5 + 7), 0.25), 0.02, 0.45);
        });
        set.AddEffect("gacha_click_rewards", 0.9, 0.7, mix =>
        {
            for (var i = 0; i < 6; i++)
            {
                // The remainder cycles the pitch through 900, 1020 and 1140 twice, and each knock
                // gets its own seed. The last starts at 0.225 and ends at 0.275, just before the
                // blip at 0.3.
                mix.Add(Knock(900 + 120 * (i % 3), 0.05, 20u + (uint)i), i * 0.045, 0.5);
            }

            mix.Add(Blip(Wave.Sine, 500, 1400, 0.12, 0.06), 0.3, 0.8);
            Arpeggio(mix, 0.38, 0.07, 0.45, 0.5, Note.C6, Note.C6 + 4, Note.C6 + 7, Note.C6 + 12);
        });
        set.AddEffect("token_arrive", 0.5, 0.6, mix =>
        {
            mix.Add(Whoosh(0.22, 15, 600, 4000), 0, 0.5);
            mix.Add(Chime(Note.Hz(Note.C6 + 9), 0.35), 0.15, 0.8);
        });
        set.AddEffect("powerup_bar_progress", 0.35, 0.55, mix =>
        {
            mix.Add(Blip(Wave.Sine, 700, 1150, 0.12, 0.08));
            mix.Add(Chime(Note.Hz(Note.C6 + 4), 0.3, 0.5), 0.07, 0.4);
        });
    }
}
