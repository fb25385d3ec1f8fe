/*
 * Registers a pair of effects each for the mailbox, the cookie jar and the UFO launcher. Every
 * callback layers struck, swept or noisy voices into the mixer at its own offsets.
 */
using static ArtGen.Audio.Voices;

namespace ArtGen.Audio.Families;

/// <summary>Goal dispensers releasing an item: a mailbox flap, a cookie jar lid, a UFO launcher's beam.</summary>
public sealed class DispenserSounds : ISoundFamily
{
    public void Compose(SoundSet set)
    {
        set.AddEffect("mailbox_hit", 0.3, 0.7, mix =>
        {
            mix.Add(Knock(420, 0.1, 141), 0, 0.7);
            mix.Add(Blip(Wave.Sine, 600, 900, 0.12, 0.05), 0.04, 0.5);
        });
        set.AddEffect("mailbox_close", 0.45, 0.7, mix =>
        {
            // The closing knock is lower and longer than the 420 one of the hit.
            mix.Add(Knock(300, 0.14, 142), 0, 0.7);
            mix.Add(Chime(Note.Hz(Note.C6 + 7), 0.3), 0.06, 0.4);
        });
        set.AddEffect("cookie_jar_hit", 0.3, 0.7, mix =>
        {
            mix.Add(Chime(1900, 0.2, 0.6), 0, 0.5);
            mix.Add(Knock(500, 0.08, 143), 0, 0.4);
        });
        set.AddEffect("cookie_jar_match", 0.6, 0.75, mix =>
        {
            mix.Add(Chime(2200, 0.3, 0.7), 0, 0.5);
            Glitter(mix, 0.05, 0.35, 5, 144, 0.3);
        });
        set.AddEffect("ufo_launcher_hit", 0.35, 0.65, mix =>
        {
            mix.Add(Blip(Wave.Sine, 500, 1400, 0.25, 0.1), 0, 0.6);
        });
        set.AddEffect("ufo_launcher_match", 0.8, 0.7, mix =>
        {
            // The raw tone is fluttered without an envelope of its own. It lasts 0.6 s, and the
            // whoosh that starts at 0.2 for 0.4 s ends with it.
            mix.Add(Flutter(Oscillator.Tone(Wave.Sine, 300, 1200, 0.6), 6, 10, 0.3), 0, 0.5);
            mix.Add(Whoosh(0.4, 145, 800, 5000), 0.2, 0.4);
        });
    }
}
