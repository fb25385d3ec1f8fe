namespace SoundManager;

/// <summary>The board's sound interface served by the sound manager, so board, powerup and obstacle sounds play through the game's mixer.</summary>
public sealed class BoardSoundService : Match3.ISoundManager
{
    public void TryPlay(string id) => SoundManager.Existing?.Play(id, false);

    public void Play(string id, bool forcePlay) => SoundManager.Existing?.Play(id, forcePlay);

    public void Stop(string id) => SoundManager.Existing?.Stop(id);
}
