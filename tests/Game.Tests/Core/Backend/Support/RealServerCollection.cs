namespace Game.Tests.Core.Backend.Support;

/// <summary>Tests that time the game against a real local server. Their health-check limits are in engine time,
/// which advances while loopback answers are awaited, so they run alone rather than beside CPU-heavy tests.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealServerCollection
{
    public const string Name = "Real game server, timed";
}
