/*
 * Runs the server as a standalone process. Help, version, config check and backup requests are
 * tried first and end the process without starting a host. Otherwise the settings are read and the
 * host runs until a signal completes `stopped`. Unusable settings and the listed startup failures
 * exit with 2.
 */
using System.Runtime.InteropServices;
using GameServer;
using GameServer.Config;
using GameServer.Storage;

if (StandaloneHelp.Asked(args))
{
    Console.Out.Write(StandaloneHelp.Text());
    return 0;
}

if (StandaloneHelp.VersionAsked(args))
{
    Console.Out.WriteLine(StandaloneHelp.VersionLine());
    return 0;
}

if (ConfigCheck.FolderAsked(args) is { } configFolder)
    return ConfigCheck.Run(configFolder, Environment.GetEnvironmentVariable(ConfigCheck.BuiltInConfigVariable), Console.Out);

if (DatabaseBackup.Asked(args) is var (backupFile, otherArgs))
    return DatabaseBackup.Run(backupFile, otherArgs, Environment.GetEnvironmentVariable, Console.Out);

GameServerOptions options;
try
{
    options = StandaloneConfiguration.Read(args, Environment.GetEnvironmentVariable, static warning => Console.Error.WriteLine($"Game server: warning: {warning}"));
}
catch (SettingException exception)
{
    Console.Error.WriteLine($"Game server: {exception.Message}");
    return 2;
}

// Set up before the host starts, so a signal during startup is kept until StartAsync returns;
// TrySetResult ignores a second one.
var stopped = new TaskCompletionSource<string>();
Console.CancelKeyPress += (_, e) =>
{
    // Cancelling the default action keeps the process alive long enough for StopAsync to run.
    e.Cancel = true;
    stopped.TrySetResult("SIGINT");
};
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
{
    context.Cancel = true;
    stopped.TrySetResult("SIGTERM");
});

await using var host = new GameServerHost();
try
{
    await host.StartAsync(options);
}
catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or DatabaseUnreadableException
    or DatabaseTooNewException or DatabaseLockedException or DatabaseInUseException)
{
    Console.Error.WriteLine($"Game server: could not start: {exception.Message}");
    return 2;
}

await host.StopAsync("received " + await stopped.Task);
return 0;
