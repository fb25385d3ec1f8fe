namespace GameServer.Load;

/// <summary>The kinds of request one load run measures, the no-database call among them.</summary>
public sealed class LoadKinds
{
    public Latencies SignIn { get; } = new("device sign-in");
    public Latencies StorageWrite { get; } = new("storage write");
    public Latencies Increment { get; } = new("board increment");
    public Latencies BoardRead { get; } = new("board read");
    public Latencies NoDatabase { get; } = new("no-database call");

    public IReadOnlyList<Latencies> All => [SignIn, StorageWrite, Increment, BoardRead, NoDatabase];

    /// <summary>The writes that reach the database's write path.</summary>
    public IReadOnlyList<Latencies> Writes => [StorageWrite, Increment];
}
