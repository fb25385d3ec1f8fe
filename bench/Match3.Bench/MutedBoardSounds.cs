namespace Match3.Bench;

/// <summary>The board's sounds, none of which a bench plays.</summary>
public sealed class MutedBoardSounds : ISoundManager
{
    public void TryPlay(string id)
    {
    }

    public void Play(string id, bool forcePlay)
    {
    }

    public void Stop(string id)
    {
    }

    public void Preload(IReadOnlyList<string> ids)
    {
    }
}
