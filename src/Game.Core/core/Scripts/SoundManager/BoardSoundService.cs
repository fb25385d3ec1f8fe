namespace SoundManager;

/// <summary>The board's sound interface served by the sound manager, so board, powerup and obstacle sounds play through the
/// game's mixer. Board ids without a sound of their own play the shipped sound that fits them.</summary>
public sealed class BoardSoundService : Match3.ISoundManager
{
    private static readonly Dictionary<string, string> SharedSounds = new(StringComparer.Ordinal)
    {
        [Match3.SoundDictionary.NORMAL_MATCH_ID] = "match",
        [Match3.SoundDictionary.AUTO_MATCH] = "match_2",
        [Match3.SoundDictionary.BURST_FORM1] = "match_3",
        [Match3.SoundDictionary.BURST_FORM2] = "match_4",
        [Match3.SoundDictionary.BURST_FORM3] = "match_5",
        [Match3.SoundDictionary.POWERUP_FORMED_ID] = "bomb_burst_formed",
        [Match3.SoundDictionary.HELICOPTER_START] = "helicopter_burst_formed",
        [Match3.SoundDictionary.HELICOPTER_FLYING_ID] = "helicopter_combo_flying",
        [Match3.SoundDictionary.HELICOPTER_CRASH_ID] = "bomb",
    };

    public void TryPlay(string id) => SoundManager.Existing?.Play(Shipped(id), false);

    public void Play(string id, bool forcePlay) => SoundManager.Existing?.Play(Shipped(id), forcePlay);

    public void Stop(string id) => SoundManager.Existing?.Stop(Shipped(id));

    private static string Shipped(string id) => SharedSounds.GetValueOrDefault(id, id);
}
