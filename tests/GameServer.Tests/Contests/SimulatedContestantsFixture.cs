using GameServer.Tests.Support;

namespace GameServer.Tests.Contests;

/// <summary>A server with the development switch on: two simulated entrants and voters per contest round.</summary>
public sealed class SimulatedContestantsFixture : ServerFixture
{
    public const int Simulated = 2;

    protected override int SimulatedContestants => Simulated;
}
