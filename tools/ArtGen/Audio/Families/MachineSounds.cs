/*
 * Registers the effects of the steel pipe, dynamite box, light bulb and moles. Each callback
 * layers voices into the mixer it is given. The dynamite box has three separate effects, so its
 * hit, its fuse and its blast can be played independently.
 */
using static ArtGen.Audio.Voices;

namespace ArtGen.Audio.Families;

/// <summary>The machines at work: the steel pipe clanging, dynamite sticks popping, the box's fuse and blast, bulbs bursting and the
/// cabinet going dark, and the moles ducking and popping up.</summary>
public sealed class MachineSounds : ISoundFamily
{
    public void Compose(SoundSet set)
    {
        set.AddEffect("steel_pipe_hit", 0.4, 0.7, mix =>
        {
            mix.Add(Chime(900, 0.35, 0.9), 0, 0.5);
            mix.Add(Knock(520, 0.12, 141), 0, 0.6);
        });
        set.AddEffect("steel_pipe_match", 0.7, 0.8, mix =>
        {
            mix.Add(Chime(700, 0.5, 0.9), 0, 0.5);
            // 1050 is one and a half times 700, so this later chime adds a fifth above the first.
            mix.Add(Chime(1050, 0.4, 0.8), 0.08, 0.4);
            mix.Add(Thump(160, 70, 0.25), 0, 0.6);
        });
        set.AddEffect("dynamite_box_hit", 0.35, 0.7, mix =>
        {
            mix.Add(Blip(Wave.Sine, 500, 1100, 0.1, 0.04), 0, 0.5);
            mix.Add(Knock(340, 0.12, 142), 0, 0.5);
        });
        set.AddEffect("dynamite_box_match", 0.7, 0.7, mix =>
        {
            mix.Add(Hiss(0.6, 143, 3000, 9000, 0.5), 0, 0.5);
            // Beeps fall at 0.1, 0.28 and 0.46, all within the 0.6 s hiss of the fuse. Adding a
            // beep at this spacing would place it at 0.64, after the hiss.
            for (var i = 0; i < 3; i++)
                mix.Add(Blip(Wave.Square, 880, 880, 0.05, 0.02), 0.1 + i * 0.18, 0.25);
        });
        set.AddEffect("dynamite_box_explosion", 1.0, 0.9, mix =>
        {
            mix.Add(Thump(120, 40, 0.7), 0, 0.9);
            // The noise outlasts the 0.7 s thump by 0.1 s, leaving a hissing tail.
            mix.Add(Hiss(0.8, 144, 200, 6000, 0.25), 0, 0.8);
        });
        set.AddEffect("lightbulb_hit", 0.35, 0.7, mix =>
        {
            mix.Add(Hiss(0.12, 145, 4000, 12000, 0.03), 0, 0.6);
            mix.Add(Chime(2200, 0.25, 0.7), 0, 0.4);
        });
        set.AddEffect("lightbulb_match", 0.6, 0.75, mix =>
        {
            Glitter(mix, 0, 0.35, 6, 146, 0.3);
            // The notes are passed from high to low, C7, G6, C6, to give a falling figure.
            Arpeggio(mix, 0.05, 0.07, 0.2, 0.3, Note.C6 + 12, Note.C6 + 7, Note.C6);
        });
        set.AddEffect("mole_hit", 0.3, 0.7, mix =>
        {
            mix.Add(Blip(Wave.Sine, 700, 250, 0.15, 0.05), 0, 0.6);
            mix.Add(Knock(300, 0.1, 147), 0, 0.4);
        });
        // Glides up from 300 to 900, the reverse direction of mole_hit, which drops from 700 to
        // 250.
        set.AddEffect("mole_show", 0.3, 0.6, mix => mix.Add(Blip(Wave.Sine, 300, 900, 0.15, 0.05), 0, 0.6));
        set.AddEffect("mole_box_match", 0.6, 0.75, mix =>
        {
            mix.Add(Knock(260, 0.15, 148), 0, 0.6);
            Arpeggio(mix, 0.08, 0.07, 0.18, 0.3, Note.C6, Note.C6 + 4, Note.C6 + 7);
        });
    }
}
