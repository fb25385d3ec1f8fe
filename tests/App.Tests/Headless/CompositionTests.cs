/*
 * Boots the whole game headless and checks how its composition is put together: managers are built
 * in their registered order, log their place in it, and lead to the main menu. HeadlessGame does
 * the start-up for most tests, while the test of stepwise building opens the app and host by hand
 * to look between two managers. Other tests restart the game on the same data folder to see what
 * survives, or damage the composition through the configure callback and expect the start to fail.
 */
using App.Composition;
using App.Tests.EndToEnd;
using App.Tests.Support;

namespace App.Tests.Headless;

public sealed class CompositionTests
{
    [Fact]
    public async Task The_App_builds_its_managers_in_order_and_boots_headless_into_the_main_menu()
    {
        await using var game = await HeadlessGame.StartAsync();

        game.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the main menu opens");

        var names = game.Composition.Managers.InOrder.Select(static m => m.Name).ToList();
        // The search moves forward with each match, so the numbered lines must appear in the order
        // of the manager list, not just somewhere in the log.
        var at = 0;
        for (var i = 0; i < names.Count; i++)
        {
            var line = $"[Composition] {i + 1}/{names.Count} {names[i]}";
            var found = game.Log.IndexOf(line, at, StringComparison.Ordinal);
            Assert.True(found >= 0, $"'{line}' missing after position {at} in:\n{game.Log}");
            at = found + line.Length;
        }
        Assert.True(names.IndexOf("SaveFailedManager") < names.IndexOf("ProgressionHandler"), "the save-failed manager watches the stores, so it comes first");
        Assert.Contains("LOAD COMPLETE: MainMenuScene", game.Log);
    }

    /// <summary>The window builds the composition a share at a time and draws the title between shares: with a zero share each
    /// call builds one manager, in order, no frame runs (so no manager starts) until the last is built, and the game then boots
    /// into the main menu as it does when built at once.</summary>
    [Fact]
    public async Task A_composition_built_a_share_at_a_time_runs_no_frame_before_its_last_manager_and_boots_into_the_main_menu()
    {
        // A fresh name for each run keeps parallel or aborted runs from sharing a folder.
        var folder = Path.Combine(Path.GetTempPath(), "cc-shares-" + Guid.NewGuid().ToString("N"));
        // Given before the app opens, so the boot does not stop at the first-run questions.
        global::App.Hosting.FirstRunAnswers.GiveAll(folder);
        var app = await global::App.Hosting.GameApp.OpenAsync(folder, serverAddress: null);
        try
        {
            using var host = new Engine.Hosting.HeadlessHost(seed: 1, dataFolder: folder);
            var runtime = host.Runtime;
            Engine.Input.InputSystem.Install(runtime, new global::App.Hosting.PointerScript());
            var composition = app.BeginComposing(runtime);
            // Starts at 1 because the call that builds the last manager returns true and skips the
            // loop body. With three managers the calls return false, false, true, and shares ends
            // at 3.
            var shares = 1;
            // A zero share is used up after one manager, which makes the number of calls equal the
            // number of managers.
            while (!app.ContinueComposing(runtime, composition, TimeSpan.Zero))
            {
                Assert.Equal(0, runtime.Time.FrameCount);
                // Draws without running a frame, which is why FrameCount is still 0 on the next
                // pass while the count of rendered frames grows.
                runtime.DrawOnly();
                shares++;
            }
            Assert.Equal(composition.Managers.InOrder.Count, shares);
            // One drawing follows each share except the last.
            Assert.Equal(shares - 1, host.Render.FramesRendered);
            var log = string.Join('\n', host.LogSink.Entries.Select(static e => e.Message));
            Assert.Single(host.LogSink.Entries, static e => e.Message.StartsWith("Couture Cascade started", StringComparison.Ordinal));
            Assert.True(log.IndexOf("[Composition] 1/", StringComparison.Ordinal) < log.IndexOf($"[Composition] {shares}/{shares} ", StringComparison.Ordinal), log);

            // Frames may run only from here on, when all managers exist.
            composition.Start();
            host.RunUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, TimeSpan.FromMinutes(2), "the main menu opens");
            runtime.Quit();
            // The host is disposed on leaving the try block, before the app that owns the log
            // file, so the sink is taken off the logger first.
            runtime.Logger.RemoveSink(app.LogFile);
        }
        finally
        {
            // The app must let go of its files before the folder can be deleted.
            await app.DisposeAsync();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task A_launch_link_waits_in_the_deep_link_manager_until_a_screen_takes_it()
    {
        await using var game = await HeadlessGame.StartAsync(configure: static c => c.LaunchLink = "couture://gift/today");

        game.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the main menu opens");

        // Reaching the main menu must not consume the link, and it must be queued only once.
        Assert.Equal(["couture://gift/today"], DeepLinkManager.Instance!.PendingDeepLinks);
        Assert.True(InternetTester.HasInternet(), "the online check did not reach the game server");
    }

    /// <summary>Progress changed after the last frame (a quit handler, a late answer) is written when the game quits, not lost.</summary>
    [Fact]
    public async Task Progress_changed_after_the_last_frame_is_kept_when_the_game_quits()
    {
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.Settle(game, visit: 1);
        // The coins are added without stepping another frame, so only the save made on quitting
        // can carry them over the restart.
        game.Runtime.RunAsFrameWork(static () => ProgressionHandler.Existing!.AddCoins("quit", 123, "test"));
        var coins = ProgressionHandler.Existing!.GetNumCoins();

        await game.RestartAsync();
        game.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the main menu opens after the restart");
        // Existing is read again because the restart builds new managers; the value from before is
        // compared with what was loaded from disk.
        Assert.Equal(coins, ProgressionHandler.Existing!.GetNumCoins());
    }

    [Fact]
    public async Task Each_install_gets_its_own_server_keys_readable_by_the_owner_only_and_keeps_them_across_restarts()
    {
        await using var first = await HeadlessGame.StartAsync();
        // The second install exists only to show that its keys differ from the first one's.
        await using var second = await HeadlessGame.StartAsync();
        var keys = Path.Combine(first.DataFolder, "gameserver", "keys.json");
        var before = File.ReadAllText(keys);

        await first.RestartAsync();
        first.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the main menu opens after the restart");

        Assert.Equal(before, File.ReadAllText(keys));
        Assert.NotEqual(before, File.ReadAllText(Path.Combine(second.DataFolder, "gameserver", "keys.json")));
        Assert.DoesNotContain("default", before);
        // Unix file modes are not supported on Windows, where GetUnixFileMode throws. Elsewhere
        // the mode must be exactly read and write for the owner, so one extra permission bit
        // fails.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keys));
        Assert.Contains("Game server: ONLINE", first.Log);
    }

    /// <summary>
    /// Each row has a description, a change that breaks one rule of the composition, and the full
    /// message expected. Single in the changes throws if the named scene or manager is missing or
    /// doubled, so renaming one shows up here.
    /// </summary>
    public static TheoryData<string, Action<GameComposition>, string> BrokenCompositions => new()
    {
        {
            "a scene requires a service no manager provides",
            static c => c.Scenes.All.Single(s => s.Key == GameScenes.MainMenuScene).Requires<UnprovidedService>(),
            "the scene 'MainMenuScene' requires UnprovidedService, which no manager of the composition provides"
        },
        {
            "a manager does not register what it declares",
            static c => c.Managers.Add("Forgetful", static _ => { }).Provides<UnprovidedService>(),
            "the manager 'Forgetful' did not provide UnprovidedService"
        },
        {
            "a manager requires a service no manager provides",
            static c => c.Managers.InOrder.Single(m => m.Name == "SoundManager").Requires<UnprovidedService>(),
            "the manager 'SoundManager' requires UnprovidedService, which no manager of the composition provides"
        },
        {
            "a manager requires a service only a later manager provides",
            static c => c.Managers.InOrder.Single(m => m.Name == "CrashReporter").Requires<ProgressionHandler>(),
            "the manager 'CrashReporter' requires ProgressionHandler, which only the manager 'ProgressionHandler' after it provides"
        },
        {
            "two managers share a name",
            static c => c.Managers.Add("SoundManager", static _ => { }),
            "the manager 'SoundManager' is registered twice"
        },
    };

    [Theory]
    [MemberData(nameof(BrokenCompositions))]
    public async Task A_broken_composition_fails_at_start_naming_what_is_missing(string why, Action<GameComposition> breakIt, string message)
    {
        // The callback damages the composition before the game starts. ThrowsAsync accepts exactly
        // CompositionException, not a derived type.
        var failure = await Assert.ThrowsAsync<CompositionException>(() => HeadlessGame.StartAsync(configure: breakIt));

        // The whole message is compared, so the names of the manager or scene and of the service
        // are checked too.
        Assert.True(failure.Message == message, why + ": " + failure.Message);
    }

    /// <summary>
    /// No manager registers this type, so requiring it can never be met, and declaring it without
    /// registering it is caught.
    /// </summary>
    private sealed class UnprovidedService;
}
