namespace App;

/// <summary>What a test changes in the embedded game server: its clock, and the number of simulated contest entrants and voters.</summary>
public sealed record EmbeddedServerOverrides(TimeProvider? Clock = null, int? SimulatedContestants = null);
