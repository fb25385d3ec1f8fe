/*
 * Holds the three song plans and adds each one's rendered loop to the set as music. Loop length
 * follows from the plan: music_menu has 3 phrases of 4 bars at 92 beats a minute, about 31.3 s.
 */
namespace ArtGen.Audio.Music;

/// <summary>The three looping tracks: the menu, the puzzle board and the fashion screens.</summary>
public sealed class MusicTracks : ISoundFamily
{
    /// <summary>
    /// Goes to the manifest only; the samples are already mastered to the composer's own peak.
    /// </summary>
    private const double ClipVolume = 0.5;

    public void Compose(SoundSet set)
    {
        SongPlan[] plans =
        [
            new("music_menu", 92, [new(53, 57, 60, 64), new(50, 53, 57, 60), new(46, 50, 53, 57), new(48, 52, 55, 60)],
                "ABA", "x.x.xx..", 65, 3, Kick: false, Clap: false),
            new("music_match3", 118, [new(48, 52, 55, 60), new(47, 50, 55, 59), new(45, 48, 52, 57), new(41, 45, 48, 53)],
                "ABAC", "x.xxx.x.", 67, 5, Kick: true, Clap: false),
            new("music_fashion", 104, [new(55, 59, 62, 66), new(52, 55, 59, 62), new(48, 52, 55, 59), new(50, 54, 57, 62)],
                "ABA", "x.x..xx.", 67, 8, Kick: true, Clap: true),
        ];
        foreach (var plan in plans)
        {
            set.Add(new Sound(plan.Id, MusicComposer.Render(plan), AudioFormat.MusicRate, SoundKind.Music, ClipVolume, Loop: true));
        }
    }
}
