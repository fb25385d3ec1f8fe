using System.Runtime.InteropServices;
using GameServer;
using GameServer.Config;

if (ServerCommandLine.CheckConfigFolder(args) is { } configFolder)
    return ConfigCheck.Run(configFolder, Environment.GetEnvironmentVariable(ConfigCheck.BuiltInConfigVariable), Console.Out);

ServerKeys keys;
try
{
    keys = ServerSettings.ReadKeys(Environment.GetEnvironmentVariable, ServerCommandLine.SettingsFile(args, Environment.GetEnvironmentVariable(ServerSettings.SettingsFileVariable)),
        ServerKeys.BuiltIn);
}
catch (InvalidOperationException exception)
{
    Console.Error.WriteLine($"Game server: {exception.Message}");
    return 2;
}

var development = ServerSettings.IsDevelopment(Environment.GetEnvironmentVariable, args);
if (StandaloneKeyCheck.Refusal(keys, development) is { } refusal)
{
    Console.Error.WriteLine($"Game server: {refusal}");
    return 2;
}

var options = new GameServerOptions
{
    Port = ServerCommandLine.Port(args, Environment.GetEnvironmentVariable("GAMESERVER_PORT")),
    DataDirectory = Environment.GetEnvironmentVariable("GAMESERVER_DATA")
        ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "CoutureCascade", "GameServer"),
    RemoteConfigPath = Environment.GetEnvironmentVariable("GAMESERVER_REMOTE_CONFIG"),
    BuiltInConfigPath = Environment.GetEnvironmentVariable(ConfigCheck.BuiltInConfigVariable),
    ContentPath = Environment.GetEnvironmentVariable("GAMESERVER_CONTENT"),
    EventLeaderboardsPath = Environment.GetEnvironmentVariable("GAMESERVER_EVENT_LEADERBOARDS"),
    SimulatedEventPlayers = development ? SimulatedPlayers.FromEnvironment(Environment.GetEnvironmentVariable) : 0,
    ContestsPath = Environment.GetEnvironmentVariable("GAMESERVER_CONTESTS"),
    SimulatedContestants = development ? SimulatedContestantsSwitch.FromEnvironment(Environment.GetEnvironmentVariable) : 0,
    Keys = keys,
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
Console.WriteLine(development && keys.NamesOfBuiltInValues().Count > 0
    ? $"Game server listening on {address} (development: built-in keys)"
    : $"Game server listening on {address}");
await stopped.Task;
return 0;
