using System.Runtime.InteropServices;
using GameServer;
using GameServer.Config;

var options = new GameServerOptions
{
    Port = ServerCommandLine.Port(args, Environment.GetEnvironmentVariable("GAMESERVER_PORT")),
    DataDirectory = Environment.GetEnvironmentVariable("GAMESERVER_DATA")
        ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "CoutureCascade", "GameServer"),
    RemoteConfigPath = Environment.GetEnvironmentVariable("GAMESERVER_REMOTE_CONFIG"),
    ConfigureLogging = logging => logging.AddSimpleConsole(),
};

var stopped = new TaskCompletionSource();
Console.CancelKeyPress += (_, e) =>
{
    e.Cancel = true;
    stopped.TrySetResult();
};
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
{
    context.Cancel = true;
    stopped.TrySetResult();
});

await using var host = new GameServerHost();
var address = await host.StartAsync(options);
Console.WriteLine($"Game server listening on {address}");
await stopped.Task;
