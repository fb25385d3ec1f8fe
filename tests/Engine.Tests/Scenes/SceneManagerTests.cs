/*
 * Drives the scene manager of a headless runtime through single, additive, asynchronous and
 * stepwise loads. Each test registers builders under string keys, and a builder creates its game
 * objects when its scene loads. The test then steps the host to advance frames and checks which
 * objects live, which scene is active and what was logged. Objects are created without naming a
 * runtime, so the host has to exist first. No state is shared between tests, as each makes and
 * disposes its own host.
 */
using Engine.Hosting;
using Engine.Logging;
using Engine.Tests.Support;

namespace Engine.Tests.Scenes;

public class SceneManagerTests
{
    [Fact]
    public void A_single_load_destroys_the_old_scene_but_keeps_survivors()
    {
        using var host = new HeadlessHost();
        var events = new EventLog();
        var scenes = host.Runtime.Scenes;
        GameObject? survivor = null;
        GameObject? local = null;
        scenes.Register("Title", _ =>
        {
            survivor = new GameObject("Managers");
            survivor.AddProbe(events);
            // Without this mark the single load of Menu would destroy Managers together with Logo.
            host.Runtime.DontDestroyOnLoad(survivor);
            local = new GameObject("Logo");
        });
        scenes.Register("Menu", _ => new GameObject("MenuRoot"));
        var changes = new List<string>();
        // The first change starts from Untitled, the key of the scene that is active before
        // anything is loaded.
        scenes.ActiveSceneChanged += (from, to) => changes.Add($"{from.Key}->{to.Key}");

        scenes.Load("Title");
        host.Step(1);
        scenes.Load("Menu");
        host.Step(1);

        Assert.False(local.IsAlive());
        Assert.True(survivor.IsAlive());
        // The prefix is the frame number. Frame 2 runs after Menu has replaced Title, so this
        // entry shows that the survivor still gets updates and is not merely alive.
        Assert.Contains("2:Managers.Update", events.Entries);
        Assert.Equal("Menu", scenes.ActiveScene.Key);
        Assert.Equal(["Untitled->Title", "Title->Menu"], changes);
        Assert.NotNull(host.Runtime.Find("MenuRoot"));
        Assert.Null(host.Runtime.Find("Logo"));
    }

    [Fact]
    public void Additive_load_and_unload_leave_the_other_scene_alone()
    {
        using var host = new HeadlessHost();
        var scenes = host.Runtime.Scenes;
        scenes.Register("Main", _ => new GameObject("Board"));
        scenes.Register("Overlay", _ => new GameObject("Popup"));

        scenes.Load("Main");
        var overlay = scenes.Load("Overlay", LoadSceneMode.Additive)!;
        Assert.Equal(["Main", "Overlay"], scenes.LoadedScenes.Select(s => s.Key));
        // An additive load leaves the active scene as it was, although Overlay was loaded last.
        Assert.Equal("Main", scenes.ActiveScene.Key);
        var popup = overlay.RootObjects.Single();

        Assert.True(scenes.Unload("Overlay"));

        Assert.False(popup.IsAlive());
        Assert.NotNull(host.Runtime.FindByPath("Board"));
        Assert.Equal(["Main"], scenes.LoadedScenes.Select(s => s.Key));
    }

    [Fact]
    public void An_async_load_reports_progress_then_completes()
    {
        using var host = new HeadlessHost();
        var scenes = host.Runtime.Scenes;
        scenes.AsyncLoadFrames = 3;
        scenes.Register("Level", _ => new GameObject("Board"));
        var completed = 0;

        var operation = scenes.LoadAsync("Level");
        // Subscribing after the call is early enough, because the load finishes only in a later
        // step.
        operation.Completed += _ => completed++;
        Assert.True(scenes.IsLoading);
        var progress = new List<float>();
        while (!operation.IsDone)
        {
            host.Step(1);
            progress.Add(operation.Progress);
        }

        // With three load frames each step adds a third: 1/3, 2/3, then 1.
        Assert.Equal([0.33f, 0.67f, 1f], progress.Select(p => MathF.Round(p, 2)));
        Assert.False(scenes.IsLoading);
        Assert.Equal(1, completed);
        Assert.Equal("Level", scenes.ActiveScene.Key);
        Assert.True(operation.Task.IsCompletedSuccessfully);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unknown_key_fails_clearly_and_keeps_the_current_scene(bool async)
    {
        using var host = new HeadlessHost();
        var scenes = host.Runtime.Scenes;
        scenes.Register("Main", _ => new GameObject("Board"));
        scenes.Load("Main");

        // The two calls report the same failure differently: the asynchronous one returns an
        // operation with Error set, the direct one returns null.
        if (async)
            Assert.NotNull(scenes.LoadAsync("../Missing").Error);
        else
            Assert.Null(scenes.Load("../Missing"));
        host.Step(1);

        Assert.Equal("Main", scenes.ActiveScene.Key);
        Assert.NotNull(host.Runtime.Find("Board"));
        Assert.Equal(1, host.LogSink.Count(LogLevel.Error, "Scene '../Missing' is not registered"));
    }

    [Fact]
    public void A_frame_with_a_share_builds_a_scene_a_step_at_a_time_and_starts_it_before_any_Update()
    {
        using var host = new HeadlessHost();
        var events = new EventLog();
        var scenes = host.Runtime.Scenes;
        scenes.AsyncLoadFrames = 1;
        new GameObject("Managers").AddProbe(events);
        scenes.RegisterInSteps("Menu", _ => MenuInSteps(events));
        host.Step(1);
        // Set only after frame 1 has run whole. A zero share makes each later host step do one
        // piece of work, so a frame can spread over several steps.
        host.Runtime.FrameShare = TimeSpan.Zero;
        var operation = scenes.LoadAsync("Menu", LoadSceneMode.Additive);
        var seen = new List<string>();

        for (var step = 1; step <= 5; step++)
        {
            host.Step(1);
            // Drops frame 1 and keeps only Start and Update, so Awake and OnEnable entries do not
            // appear in the expected lines.
            var calls = events.Entries.Where(static e => !e.StartsWith("1:", StringComparison.Ordinal) && (e.EndsWith(".Start", StringComparison.Ordinal) || e.EndsWith(".Update", StringComparison.Ordinal)));
            seen.Add($"{(host.Runtime.Find("Bottom") is null ? "top" : "both")} {(operation.IsDone ? "loaded" : "building")}: {string.Join(" ", calls)}");
        }

        Assert.Equal(
        [
            "top building: ",
            "both loaded: 2:Managers.Update",
            "both loaded: 2:Managers.Update 3:Top.Start",
            "both loaded: 2:Managers.Update 3:Top.Start 3:Bottom.Start",
            "both loaded: 2:Managers.Update 3:Top.Start 3:Bottom.Start 3:Managers.Update 3:Top.Update 3:Bottom.Update",
        ], seen);
        // Six host steps make only three frames: one step for frame 1, two for frame 2 (building
        // Top, then Bottom and the update) and three for frame 3 (each Start, then all updates).
        Assert.Equal(3, host.Runtime.Time.FrameCount);
    }

    private static System.Collections.IEnumerable MenuInSteps(EventLog events)
    {
        // Top is created first, which is also the order in which the two Start calls are expected.
        new GameObject("Top").AddProbe(events);
        // The pause point of the build: without it both objects would appear in the same step.
        yield return null;
        new GameObject("Bottom").AddProbe(events);
    }
}
