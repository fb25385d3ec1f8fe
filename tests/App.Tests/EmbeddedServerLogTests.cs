/*
 * Starts the App on a temporary data folder with a broken configuration file, then breaks a second
 * one while it runs, and looks for both problems in the App's log.
 */
using App.Hosting;
using GameServer.Config;
using GameServer.Contests;

namespace App.Tests;

/// <summary>The App's embedded game server writes its warnings and errors in the game's log file: the configuration problems it finds
/// when it starts and those of a file changed while the game runs.</summary>
public sealed class EmbeddedServerLogTests : IDisposable
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(30);

    private readonly string _data = Path.Combine(Path.GetTempPath(), "cc-server-log-" + Guid.NewGuid().ToString("N"));

    private string ServerFolder => Path.Combine(_data, EmbeddedGameServer.FolderName);

    public void Dispose()
    {
        // Pooled connections keep the database file open, which can stop the folder from being
        // deleted.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public async Task Configuration_problems_reach_the_games_log_at_start_and_when_a_file_changes_while_the_shipped_table_has_none()
    {
        Directory.CreateDirectory(ServerFolder);
        var remote = Path.Combine(ServerFolder, RemoteConfigFile.FileName);
        // The text ends after 14 characters where a value is due, hence "position 15" in the
        // expected message.
        File.WriteAllText(remote, """{ "Greeting": """);

        await using var app = await GameApp.OpenAsync(_data, serverAddress: null);
        Assert.Contains($"[GameServer] Configuration: {remote}: does not parse at line 1, position 15", Log(app));
        // Written after the start, so only a reload during the run can report the misspelt field.
        File.WriteAllText(Path.Combine(ServerFolder, ContestFile.FileName), """[{ "id": "daily", "startTme": "2027-04-01T00:00:00Z" }]""");

        var deadline = DateTime.UtcNow + Bound;
        // The reload happens at a time the test does not control, so the log is polled until the
        // bound runs out.
        while (!Log(app).Contains("contest 1 (\"daily\") is left out: unknown field \"startTme\""))
        {
            Assert.True(DateTime.UtcNow < deadline, "the changed contest file's problem did not reach the game's log");
            await Task.Delay(50);
        }
        Assert.DoesNotContain("config.csv:", Log(app));
    }

    private static string Log(GameApp app)
    {
        // The running App still has the log open for writing, so the reader has to allow other
        // writers.
        using var reader = new StreamReader(new FileStream(app.LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
