/*
 * Registers the one-shot effects for goals, level results and rewards, each as an id, a length in
 * seconds, a clip volume and a callback. SoundSet.AddEffect runs the callback at once on a fresh
 * mixer of that length and scales the result to a shared peak, so the gains here only balance
 * voices within one effect. Samples past the length are dropped, and a callback that leaves the
 * bus silent makes the mastering throw. CoinPing and Fanfare are the recipes built here; the other
 * voices come from Voices.
 */
using static ArtGen.Audio.Voices;

namespace ArtGen.Audio.Families;

/// <summary>Goals, dialogs, coins, stars, chests and the fashion and event rewards: bright and happy.</summary>
public sealed class RewardSounds : ISoundFamily
{
    private const int C6 = Note.C6;

    public void Compose(SoundSet set)
    {
        set.AddEffect("goal_completed", 0.8, 0.75, mix => Arpeggio(mix, 0, 0.07, 0.6, 0.6, C6, C6 + 4, C6 + 7));
        set.AddEffect("last_goal_completed", 1.3, 0.8, mix =>
        {
            Arpeggio(mix, 0, 0.08, 0.8, 0.6, C6, C6 + 4, C6 + 7, C6 + 12);
            Glitter(mix, 0.3, 0.6, 10, 91, 0.25);
        });
        // Three chords climb: MIDI 72-76-79, 74-77-81, then 76-79-84. Each of the first two lasts
        // 0.16 s, and the next starts as it ends. The thump shares the last chord's start at 0.32
        // s, so moving one means moving the other.
        set.AddEffect("level_complete_dialog", 2.0, 0.8, mix =>
        {
            Fanfare(mix, 0, 0.16, [Note.C5, Note.C5 + 4, Note.C5 + 7], 0.25);
            Fanfare(mix, 0.16, 0.16, [Note.C5 + 2, Note.C5 + 5, Note.C5 + 9], 0.25);
            Fanfare(mix, 0.32, 1.3, [Note.C5 + 4, Note.C5 + 7, Note.C6], 0.3);
            mix.Add(Thump(110, 50, 0.4), 0.32, 0.5);
            Glitter(mix, 0.4, 1.0, 14, 92, 0.2);
        });
        set.AddEffect("show_continue_dialog", 0.9, 0.7, mix =>
        {
            mix.Add(Chime(Note.Hz(Note.C5 + 7), 0.6), 0, 0.6);
            mix.Add(Chime(Note.Hz(Note.C5 + 2), 0.7), 0.18, 0.6);
            mix.Add(Whoosh(0.3, 93, 400, 2000), 0, 0.25);
        });
        set.AddEffect("level_failed", 1.1, 0.7, mix =>
        {
            Arpeggio(mix, 0, 0.2, 0.6, 0.55, Note.C5 + 7, Note.C5 + 3, Note.C5);
            mix.Add(Whoosh(0.4, 304, 2000, 300), 0, 0.2);
        });
        set.AddEffect("level_continue", 0.8, 0.75, mix =>
        {
            mix.Add(Whoosh(0.25, 94, 500, 5000), 0, 0.35);
            Arpeggio(mix, 0.05, 0.06, 0.5, 0.55, Note.C5 + 7, C6, C6 + 4, C6 + 7);
        });
        set.AddEffect("event_reward_collect", 0.8, 0.75, mix =>
        {
            CoinPing(mix, 0, 0.6);
            Glitter(mix, 0.05, 0.4, 8, 95, 0.3);
            mix.Add(Chime(Note.Hz(C6 + 12), 0.5), 0.12, 0.35);
        });
        set.AddEffect("event_progress_win", 1.4, 0.8, mix =>
        {
            Arpeggio(mix, 0, 0.09, 0.6, 0.5, C6, C6 + 2, C6 + 4, C6 + 7, C6 + 9, C6 + 12);
            // Starts at 0.54 s, which is six notes times 0.09, and its 0.8 s end at 1.34 s, inside
            // the 1.4 s bus.
            Fanfare(mix, 0.54, 0.8, [Note.C5 + 4, Note.C5 + 7, C6], 0.22);
        });
        set.AddEffect("fashion_piece_upgrade", 1.4, 0.8, mix =>
        {
            // Degrees 2 to 11 climb from MIDI 76 to 98. The last chime starts at 0.36 s, just
            // ahead of the held chord at 0.42 s.
            for (var i = 0; i < 10; i++)
            {
                mix.Add(Chime(Note.Hz(Note.Pentatonic(Note.C5, i + 2)), 0.3, 0.6), i * 0.04, 0.3);
            }

            mix.Add(Whoosh(0.5, 96, 600, 7000), 0, 0.3);
            foreach (var midi in new[] { C6, C6 + 4, C6 + 7, C6 + 11 })
            {
                mix.Add(Chime(Note.Hz(midi), 0.9), 0.42, 0.35);
            }

            Glitter(mix, 0.5, 0.7, 10, 97, 0.22);
        });
        set.AddEffect("coin_collect", 0.4, 0.65, mix => CoinPing(mix, 0, 1));
        set.AddEffect("star_collect", 0.6, 0.7, mix =>
        {
            mix.Add(Chime(Note.Hz(C6 + 7), 0.5), 0, 0.7);
            mix.Add(Chime(Note.Hz(C6 + 14), 0.4, 0.5), 0.05, 0.4);
            Glitter(mix, 0.08, 0.25, 5, 98, 0.25);
        });
        set.AddEffect("reward_chest_open", 1.6, 0.8, mix =>
        {
            mix.Add(Knock(260, 0.15, 99), 0, 0.6);
            mix.Add(Thump(130, 60, 0.25), 0.12, 0.6);
            mix.Add(Whoosh(0.5, 100, 500, 6000), 0.15, 0.35);
            Fanfare(mix, 0.3, 1.1, [Note.C5, Note.C5 + 4, Note.C5 + 7, C6], 0.2);
            Glitter(mix, 0.35, 1.0, 16, 101, 0.25);
        });
    }

    /// <summary>The coin: two quick square notes a fourth apart, with a bell under them.</summary>
    private static void CoinPing(Mixer mix, double at, double gain)
    {
        // The gain scales all three voices alike, so it counts only against other sounds:
        // mastering cancels it in coin_collect, while 0.6 in event_reward_collect sets the coin
        // against the glitter and chime.
        mix.Add(Blip(Wave.Square, 988, 988, 0.07, 0.05), at, 0.2 * gain);
        mix.Add(Blip(Wave.Square, 1319, 1319, 0.3, 0.1), at + 0.06, 0.2 * gain);
        mix.Add(Chime(1319, 0.3), at + 0.06, 0.5 * gain);
    }

    /// <summary>A brassy chord: filtered saws that open up as they swell.</summary>
    private static void Fanfare(Mixer mix, double at, double seconds, int[] chord, double gain)
    {
        foreach (var midi in chord)
        {
            var brass = Filter.LowPass(Oscillator.Tone(Wave.Saw, Note.Hz(midi), seconds), 900, 3000);
            // Half the length limits the last argument on short chords: 0.16 s gives 0.08, while
            // 1.3 s gives 0.25.
            mix.Add(new Envelope(0.02, seconds * 0.5, 0.6, Math.Min(0.25, seconds * 0.5)).Apply(brass), at, gain);
        }
    }
}
