namespace Match3;

/// <summary>The board's sound interface served by the sound manager, so board, powerup and obstacle sounds play through the
/// game's mixer. Board ids without a sound of their own play the shipped sound that fits them.</summary>
public sealed class BoardSoundService(SoundManager.SoundManager sounds) : ISoundManager
{
    private static readonly Dictionary<string, string> SharedSounds = new(StringComparer.Ordinal)
    {
        [SoundDictionary.NORMAL_MATCH_ID] = "match",
        [SoundDictionary.AUTO_MATCH] = "match_2",
        [SoundDictionary.BURST_FORM1] = "match_3",
        [SoundDictionary.BURST_FORM2] = "match_4",
        [SoundDictionary.BURST_FORM3] = "match_5",
        [SoundDictionary.POWERUP_FORMED_ID] = "bomb_burst_formed",
        [SoundDictionary.HELICOPTER_START] = "helicopter_burst_formed",
        [SoundDictionary.HELICOPTER_FLYING_ID] = "helicopter_combo_flying",
        [SoundDictionary.HELICOPTER_CRASH_ID] = "bomb",
    };

    public void TryPlay(string id) => sounds.Play(Shipped(id), false);

    public void Play(string id, bool forcePlay) => sounds.Play(Shipped(id), forcePlay);

    public void Stop(string id) => sounds.Stop(Shipped(id));

    public void Preload(IReadOnlyList<string> ids)
    {
        for (var i = 0; i < ids.Count; i++)
            sounds.Preload(Shipped(ids[i]));
    }

    private static string Shipped(string id) => SharedSounds.GetValueOrDefault(id, id);
}
