namespace GameServer.Load;

/// <summary>The server under load and the HTTP client that reaches it; <see cref="KillAndRestart"/> ends the server with SIGKILL and
/// starts it again on the same data and port, as a crash and a service restart would, so that the players carry on against it.</summary>
public sealed class LoadTarget(string dataFolder, string? serverDll) : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    private StandaloneServer _server = new(dataFolder, serverDll, 0);

    public HttpClient Http { get; private set; } = null!;

    public IReadOnlyList<string> Errors => _server.Errors;

    /// <summary>The timings the server's database writer reported since the last call.</summary>
    public IReadOnlyList<string> TakeWriterReports() => _server.TakeWriterReports();

    public Uri Start()
    {
        var address = _server.WaitUntilListening(StartLimit);
        Http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1000, PooledConnectionLifetime = TimeSpan.FromMinutes(10) })
        {
            BaseAddress = address,
            Timeout = TimeSpan.FromSeconds(30),
        };
        return address;
    }

    public void KillAndRestart()
    {
        var port = Http.BaseAddress!.Port;
        _server.Dispose();
        _server = new StandaloneServer(dataFolder, serverDll, port);
        _server.WaitUntilListening(StartLimit);
    }

    public void Dispose()
    {
        _server.Dispose();
        Http?.Dispose();
    }
}
