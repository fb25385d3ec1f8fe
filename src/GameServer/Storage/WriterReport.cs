namespace GameServer.Storage;

/// <summary>The database writer's figures over <see cref="Seconds"/>: how many writes and commits it made, and the spread of the writes'
/// wait in the queue, of their run inside the transaction and of the commits.</summary>
internal sealed record WriterReport(double Seconds, int Writes, int Commits, string Waits, string Runs, string CommitTimes);
