/*
 * Drives scripted game modes frame by frame on a headless host and checks the order in which the
 * mode manager calls them. The modes made by Mode write into one shared list, so a test can
 * compare a whole sequence of calls, even across two stacked modes. Frame counts matter: a load or
 * shutdown step takes one frame, and Step sets how far a sequence gets before the next assertion.
 */
using Common;
using Engine.Hosting;

namespace Game.Tests.core.GameModeFramework;

public sealed class GameModeRuntimeManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The settings are applied before the mode awakens; otherwise "awaken" would land in the
    /// component's own list and not in _log.
    /// </summary>
    private ScriptedGameMode Mode(string name = "Match3", int loadSteps = 3) =>
        new GameObject(_host.Runtime, name).AddComponent<ScriptedGameMode>(m => { m.Log = _log; m.ModeName = name; m.LoadSteps = loadSteps; });

    [Fact]
    public void A_mode_with_three_load_steps_starts_on_the_fourth_frame_and_shuts_down_through_unloading_to_the_menu()
    {
        var menuRequests = 0;
        var loader = new GameObject(_host.Runtime, "Loader").AddComponent<LoadingManager>();
        _host.Runtime.Scenes.Register("MainMenuScene", _ => menuRequests++);
        var mode = Mode();
        Assert.Equal(["awaken"], _log);
        Assert.NotNull(GameModeRuntimeManager.Instance);

        _host.Step(3);
        Assert.Equal(["awaken", "load 1", "load 2", "load 3"], _log);
        _host.Step();
        Assert.Equal("start", _log[^1]);
        _host.Step();
        Assert.Equal("update", _log[^1]);

        mode.EndGame(false);
        _host.Step(3);
        // Six entries come before the quit: awaken, three loads, start and one update.
        Assert.Equal(["shutdown 1", "shutdown 2"], _log.Skip(6));
        Assert.True(loader.IsLoading);
        _host.RunUntil(() => menuRequests == 1, 20, "the main menu is loaded");
        Assert.DoesNotContain("fixed", _log);
    }

    [Fact]
    public void Only_the_top_mode_advances_and_the_one_below_resumes_where_it_was_when_the_top_is_destroyed()
    {
        var below = Mode("Below", loadSteps: 5);
        _host.Step(2);
        var top = Mode("Top", loadSteps: 1);
        _host.Step(3);
        // The top mode still gets one update in the frame after this call, hence the two updates
        // in a row; the other two frames give the lower mode load 3 and load 4.
        Component.Destroy(top.GameObject);
        _host.Step(3);

        Assert.Equal(["awaken", "load 1", "load 2", "awaken", "load 1", "start", "update", "update", "load 3", "load 4"], _log);
        Assert.Same(below, GameModeRuntimeManager.PeekMode());
    }

    [Fact]
    public void Quitting_while_loading_goes_straight_to_unloading_and_never_starts_the_mode()
    {
        var mode = Mode();
        _host.Step();

        mode.RequestQuitToMenu();
        _host.Step(4);

        Assert.Equal(["awaken", "load 1", "shutdown 1", "shutdown 2"], _log);
        Assert.Equal(1, _host.LogSink.Count(Engine.Logging.LogLevel.Info, "Game Match3 is UNLOADING"));
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_registered_one_keeps_the_stack()
    {
        var mode = Mode();
        var second = new GameObject(_host.Runtime, "Another").AddComponent<GameModeRuntimeManager>();
        _host.Step();

        Assert.True(second.IsDestroyed);
        Assert.Equal([mode], GameModeRuntimeManager.Instance!.ActiveGameModeList);
        Assert.Equal(-1, GameModeRuntimeManager.Instance.CustomLevelIndex);
    }
}
