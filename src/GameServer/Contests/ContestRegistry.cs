using System.Collections.Concurrent;

namespace GameServer.Contests;

/// <summary>The contests the server runs, by id; register them before or while the server runs.</summary>
public sealed class ContestRegistry
{
    private readonly ConcurrentDictionary<string, ContestDefinition> _contests = new(StringComparer.Ordinal);

    public void Register(ContestDefinition contest)
    {
        ArgumentException.ThrowIfNullOrEmpty(contest.Id);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(contest.RoundLength, TimeSpan.Zero);
        _contests[contest.Id] = contest;
    }

    public void Remove(string id) => _contests.TryRemove(id, out _);

    public ContestDefinition? Find(string? id) => id is null ? null : _contests.GetValueOrDefault(id);

    /// <summary>The contest a theme reference names (a version after "|" is part of the reference).</summary>
    public ContestDefinition? ForThemeReference(string reference) => _contests.Values.FirstOrDefault(c => c.Answers(reference));
}
