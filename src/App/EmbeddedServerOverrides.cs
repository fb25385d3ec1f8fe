namespace App;

/// <summary>What a test changes in the embedded game server: its clock, the sessions' lifetime (a test that moves the server's clock by
/// days keeps its sessions) and the number of simulated contest entrants and voters.</summary>
public sealed record EmbeddedServerOverrides(TimeProvider? Clock = null, int? SimulatedContestants = null, TimeSpan? SessionLifetime = null);
