/*
 * Registers the potion cabinet's hit and match and the bowling box's final match, each built by
 * layering voices in a mixer callback. The bowling box's hit and open effects are registered by
 * ObstacleSounds.
 */
using static ArtGen.Audio.Voices;

namespace ArtGen.Audio.Families;

/// <summary>Bottles taken from a potion cabinet and the last pin of a bowling box.</summary>
public sealed class CabinetSounds : ISoundFamily
{
    public void Compose(SoundSet set)
    {
        set.AddEffect("potions_hit", 0.35, 0.7, mix =>
        {
            mix.Add(Chime(1500, 0.25, 0.7), 0, 0.5);
            mix.Add(Blip(Wave.Sine, 400, 900, 0.12, 0.05), 0.02, 0.5);
        });
        set.AddEffect("potions_match", 0.7, 0.8, mix =>
        {
            mix.Add(Knock(300, 0.15, 121), 0, 0.6);
            Glitter(mix, 0.05, 0.4, 6, 122, 0.3);
            Arpeggio(mix, 0.1, 0.06, 0.2, 0.3, Note.C6, Note.C6 + 7, Note.C6 + 12);
        });
        set.AddEffect("bowling_box_match", 0.8, 0.8, mix =>
        {
            // Four knocks climb through 360, 420, 480 and 540, starting 0.05 s apart, with the
            // seeds 123 to 126.
            for (var i = 0; i < 4; i++)
            {
                mix.Add(Knock(360 + i * 60, 0.14, 123 + (uint)i), i * 0.05, 0.6);
            }

            mix.Add(Thump(110, 60, 0.3), 0, 0.6);
        });
    }
}
