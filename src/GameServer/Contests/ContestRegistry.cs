using GameServer.Config;

namespace GameServer.Contests;

/// <summary>The contests the server runs, by id; register them before or while the server runs.</summary>
public sealed class ContestRegistry() : DefinitionRegistry<ContestDefinition>(contest => contest.Id)
{
    /// <summary>The contest a theme reference names (a version after "|" is part of the reference).</summary>
    public ContestDefinition? ForThemeReference(string reference) => Definitions.FirstOrDefault(c => c.Answers(reference));

    protected override void Check(ContestDefinition contest) => ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(contest.RoundLength, TimeSpan.Zero);
}
