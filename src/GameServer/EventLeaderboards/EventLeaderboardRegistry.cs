using GameServer.Config;

namespace GameServer.EventLeaderboards;

/// <summary>The event boards the server runs; register them before or while the server runs.</summary>
public sealed class EventLeaderboardRegistry() : DefinitionRegistry<EventLeaderboardDefinition>(board => board.Id)
{
    protected override void Check(EventLeaderboardDefinition board) => ArgumentOutOfRangeException.ThrowIfLessThan(board.MaxCohortSize, 1);
}
