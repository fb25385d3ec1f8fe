using Match3;

namespace Game.Tests.Match3;

/// <summary>A sound manager that records what the board asked for, in order.</summary>
public sealed class RecordingSounds : ISoundManager
{
    public List<string> Played { get; } = [];

    public void TryPlay(string id) => Played.Add(id);

    public void Play(string id, bool forcePlay) => Played.Add(id);

    public void Stop(string id)
    {
    }

    public void Preload(IReadOnlyList<string> ids)
    {
    }

    public int Count(string id) => Played.Count(p => p == id);
}
