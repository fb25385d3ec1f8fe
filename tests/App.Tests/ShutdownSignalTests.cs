/*
 * Starts the app as a real process, sends it a signal and checks how it closes. A running game
 * must exit with 0 and leave its progress and preferences saved, while a window that refuses to
 * start must keep its own exit code.
 */
using App.Tests.Support;
using Newtonsoft.Json.Linq;

namespace App.Tests;

public sealed class ShutdownSignalTests() : DataFolderTest("cc-app")
{
    private const int SigInt = 2;
    private const int SigTerm = 15;
    private static readonly TimeSpan Bound = TimeSpan.FromMinutes(5);

    [WindowTheory]
    [InlineData(SigTerm, "SIGTERM")]
    [InlineData(SigInt, "SIGINT")]
    public void A_signal_closes_the_game_as_closing_its_window_does(int signal, string name)
    {
        App.Hosting.FirstRunAnswers.GiveAll(data);
        using var app = RunningApp.Start("--data", data);
        // The signal has to meet a game that is fully up, or the test would say nothing about
        // closing a running one.
        Assert.True(app.WaitForOutput("Game server: ONLINE", Bound), app.Output);

        app.Signal(signal);

        Assert.True(app.WaitForExit(Bound) == 0, app.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        string[] order = [$"Received {name}; closing as when the window is closed", "Window loop ended after"];
        // Moves past each match, so the loop's end only counts after the signal was received.
        var at = 0;
        foreach (var line in order)
        {
            var found = log.IndexOf(line, at, StringComparison.Ordinal);
            Assert.True(found >= 0, $"'{line}' missing after position {at} in:\n{log}");
            at = found + line.Length;
        }
        Assert.Contains("Embedded game server stopped", app.Output);
        Assert.Equal(1, JObject.Parse(File.ReadAllText(Path.Combine(data, "Progression.json")))["DataVersion"]!.Value<int>());
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")), "preferences are saved on quit");
    }

    [WindowFact]
    public void A_signal_closes_a_refused_start_s_window_as_escape_does()
    {
        // The test holds the folder's lock itself, so the app started on the same folder is
        // refused. Locals are disposed in reverse order, which keeps the lock held until the app
        // is gone.
        using var held = Engine.Storage.DataFolderLock.TryTake(data, out _);
        Assert.NotNull(held);
        using var app = RunningApp.Start("--data", data);
        Assert.True(app.WaitForOutput("The game cannot start: another Couture Cascade", Bound), app.Output);

        app.Signal(SigTerm);

        // The signal only closes the window; the exit code still reports the unusable folder
        // instead of 0.
        Assert.True(app.WaitForExit(Bound) == App.Hosting.AppMain.DataFolderUnusable, app.Output);
    }
}
