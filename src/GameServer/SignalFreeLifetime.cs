namespace GameServer;

/// <summary>A host lifetime that leaves SIGTERM and SIGINT alone: whoever runs the server (the App, or the standalone program)
/// handles the signals and stops the server itself.</summary>
internal sealed class SignalFreeLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
