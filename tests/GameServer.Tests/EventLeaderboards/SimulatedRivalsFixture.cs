using GameServer.Tests.Support;

namespace GameServer.Tests.EventLeaderboards;

/// <summary>A server with the development switch on: five simulated players in every event-board cohort.</summary>
public sealed class SimulatedRivalsFixture : ServerFixture
{
    public const int Rivals = 5;

    protected override int SimulatedEventPlayers => Rivals;
}
