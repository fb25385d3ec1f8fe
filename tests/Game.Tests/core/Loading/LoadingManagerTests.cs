/*
 * Checks how LoadingManager loads, unloads and swaps scenes on a headless host. The constructor
 * registers four scene keys, a loading canvas, and two listeners that write to a shared log. A
 * typical test starts an operation, calls Settle to run frames until the loader is idle, and then
 * reads the tracked scenes, the active scene, the canvas or the log. Many begin with
 * OpenHubAndMatch3, which leaves a level open on top of the hub.
 */
using Common;
using Engine;
using Engine.Hosting;
using Engine.Logging;

namespace Game.Tests.core.Loading;

public sealed class LoadingManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = [];
    private readonly LoadingManager loader;
    private readonly GameObject canvas;

    public LoadingManagerTests()
    {
        // Only these keys can be loaded; the failure case depends on "Nowhere" being absent.
        foreach (var key in new[] { "TitleScene", "Hub", "MainMenuScene", "Match3" })
            host.Runtime.Scenes.Register(key, scene => new GameObject(host.Runtime, key + "Root"));
        canvas = new GameObject(host.Runtime, "LoadingCanvas");
        canvas.AddComponent<Engine.UI.Canvas>();
        loader = new GameObject(host.Runtime, "LoadingManager").AddComponent<LoadingManager>(l =>
        {
            l.LoadingCanvas = canvas;
            // Marks Match3 as a game mode scene, which is what WasOnGameModeScene reports on
            // later.
            l.GameModeScenes = ["Match3"];
        });
        host.Runtime.Singletons.Register<IMenuReturnListener>(new MenuListener(log, canvas));
        host.Runtime.Singletons.Register<ILoadingProgress>(new ProgressRecorder(log));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Scene operations finish in later frames, so their results can be read only after this.
    /// </summary>
    private void Settle() => host.RunUntil(() => !loader.IsLoading, 60, "the scene operations end");

    private void OpenHubAndMatch3()
    {
        loader.LoadScene("Hub", LoadSceneMode.Single, "Hub", false);
        Settle();
        loader.LoadScene("Match3", LoadSceneMode.Additive, "Match3", false);
        Settle();
        // Drops the lines written by the setup, so a test sees only what its own calls cause.
        log.Clear();
    }

    [Fact]
    public void Going_to_the_main_menu_from_a_level_tells_the_queue_first_unloads_the_level_and_makes_the_menu_active()
    {
        OpenHubAndMatch3();

        loader.GoToMainMenu();
        // The canvas is up before any frame has run, so the call itself shows it.
        Assert.True(canvas.ActiveSelf);
        Assert.True(loader.IsLoading);
        Settle();

        // The listener adds "canvas up" to its line if the canvas is already showing. The bare
        // text therefore proves that it was told before the canvas appeared.
        Assert.Equal(["back to menu", "complete MainMenuScene"], log);
        Assert.False(canvas.ActiveSelf);
        Assert.Equal("MainMenuScene", host.Runtime.Scenes.ActiveScene.Key);
        Assert.Null(host.Runtime.Scenes.GetLoaded("Match3"));
        Assert.True(loader.IsMainMenuSceneActive);
        Assert.True(loader.WasOnGameModeScene);
        Assert.Equal("Match3", loader.PreviousActiveScene);
    }

    [Fact]
    public void Going_to_the_main_menu_twice_in_one_frame_runs_once_and_the_return_callback_stays_set()
    {
        OpenHubAndMatch3();
        var returns = 0;
        loader.SetReturnToMainMenuCallback(() => returns++);

        loader.GoToMainMenu();
        // Falls in the same frame as the first call and adds no second run. The call after Settle
        // does run, so three calls give two returns, and the callback survives its first use.
        loader.GoToMainMenu();
        Settle();
        loader.GoToMainMenu();
        Settle();

        Assert.Equal(2, returns);
        Assert.Equal(2, host.LogSink.Count(LogLevel.Info, "LOAD COMPLETE: MainMenuScene"));
    }

    [Fact]
    public void Swapping_a_scene_for_itself_unloads_then_loads_it_again_and_keeps_the_previous_key()
    {
        OpenHubAndMatch3();
        // Kept for comparing instances, since the key alone cannot show that the scene was loaded
        // anew.
        var first = host.Runtime.Scenes.GetLoaded("Match3");

        loader.SwapScenes("Match3", "Match3", "Match3", false);
        Settle();

        Assert.NotSame(first, host.Runtime.Scenes.GetLoaded("Match3"));
        Assert.True(loader.IsSceneLoaded("Match3"));
        // The scene that left and the one that came share a key, so current and previous are both
        // Match3.
        Assert.Equal(("Match3", "Match3"), (loader.CurrentActiveScene, loader.PreviousActiveScene));
    }

    [Fact]
    public void A_single_load_forgets_every_tracked_scene()
    {
        OpenHubAndMatch3();
        var loaded = 0;
        loader.SetOneShotSceneLoadCallback(() => loaded++);

        loader.LoadScene("TitleScene", LoadSceneMode.Single, "TitleScene", true);
        Settle();
        // Hub was open before the single load. Had it still been tracked, this load would be
        // refused as already loaded.
        loader.LoadScene("Hub", LoadSceneMode.Additive, null, false);
        Settle();

        Assert.False(loader.IsSceneLoaded("Match3"));
        Assert.True(loader.IsSceneLoaded("TitleScene"));
        // Two loads finished after the callback was set, but it is used up by one of them.
        Assert.Equal(1, loaded);
    }

    [Fact]
    public void The_start_up_load_ends_with_its_unload_which_neither_hides_the_canvas_nor_runs_the_one_shot_callback()
    {
        loader.LoadScene("TitleScene", LoadSceneMode.Single, "TitleScene", false);
        Settle();
        var called = false;
        loader.SetOneShotSceneLoadCallback(() => called = true);
        // Shown by hand, so that finding it still active proves the start-up load did not hide it.
        canvas.SetActive(true);

        // Loads MainMenuScene and Hub, then unloads TitleScene. As the unload comes last, the
        // sequence ends without touching the canvas or the one-shot callback.
        loader.LoadInitialScenesAndUnloadUnusedScenes("MainMenuScene", ["Hub"], "TitleScene", "MainMenuScene");
        Settle();

        Assert.False(called);
        Assert.True(canvas.ActiveSelf);
        Assert.Equal(["MainMenuScene", "Hub"], host.Runtime.Scenes.LoadedScenes.Select(s => s.Key));
        Assert.Equal("MainMenuScene", host.Runtime.Scenes.ActiveScene.Key);
    }

    /// <summary>
    /// Two ways to fail: Hub is already open, so the request is refused, while Nowhere has no
    /// registration, so the load itself breaks.
    /// </summary>
    public static TheoryData<string, string> RefusedOrFailed() => new()
    {
        { "Hub", "The scene Hub is already loaded and will be skipped." },
        { "Nowhere", "Failed to load scene: " },
    };

    [Theory]
    [MemberData(nameof(RefusedOrFailed))]
    public void A_refused_or_failed_load_ends_loading_and_hides_the_canvas_so_the_menu_can_still_be_reached(string key, string error)
    {
        loader.LoadScene("Hub", LoadSceneMode.Single, "Hub", false);
        Settle();

        loader.LoadScene(key, LoadSceneMode.Additive, null, true);
        // One frame has to be enough for both cases to leave the loading state.
        host.Step();

        Assert.False(loader.IsLoading);
        Assert.False(canvas.ActiveSelf);
        Assert.Equal(1, host.LogSink.Count(LogLevel.Error, error));
        // A loader still marked as loading could not serve this request, so reaching the menu
        // shows that it recovered.
        loader.GoToMainMenu();
        Settle();
        Assert.True(loader.IsSceneLoaded("MainMenuScene"));
    }

    [Fact]
    public void Unloading_a_scene_that_is_not_tracked_is_refused_and_ends_loading()
    {
        loader.UnloadScenes(["Match3", "Hub"], null);

        // No frame has run since the call, so the refusal ends loading immediately.
        Assert.False(loader.IsLoading);
        Assert.Equal(1, host.LogSink.Count(LogLevel.Error, "The scene Match3 is not loaded and will be skipped."));
    }

    [Fact]
    public void A_second_loader_destroys_its_own_object()
    {
        var second = new GameObject(host.Runtime, "Second").AddComponent<LoadingManager>();
        // The duplicate is gone after one frame, and Instance still points to the first loader.
        host.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(loader, LoadingManager.Instance);
    }

    /// <summary>
    /// Writes down whether the canvas was showing at the moment of the call, which turns the order
    /// of the two into text a test can compare.
    /// </summary>
    private sealed class MenuListener(List<string> log, GameObject canvas) : IMenuReturnListener
    {
        public void LoadingBackToMenu() => log.Add(canvas.ActiveSelf ? "back to menu, canvas up" : "back to menu");
    }

    /// <summary>
    /// Logs amounts too, so an unexpected progress report would break a comparison of the whole
    /// log.
    /// </summary>
    private sealed class ProgressRecorder(List<string> log) : ILoadingProgress
    {
        public void LoadDynamicAmount(int amount) => log.Add("amount " + amount);

        public void LoadingComplete(string? sceneName) => log.Add("complete " + sceneName);
    }
}
