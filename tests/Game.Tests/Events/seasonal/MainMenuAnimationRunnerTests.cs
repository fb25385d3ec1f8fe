/*
 * Checks the order in which the main menu plays the animations its event views offer, and how a
 * radial bar turns a value into a fill. Menu builds a tree of view managers under one root, and
 * the runner gathers their offers on Run and groups them by priority. The tests then step the host
 * by hand and flip Done on single animations, so progress depends on the test and not on elapsed
 * time.
 */
using Common;
using Engine.Hosting;
using Engine.UI;
using Events2;

namespace Game.Tests.Events.Seasonal;

public sealed class MainMenuAnimationRunnerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];
    private readonly Dictionary<string, LoggedAnimation> _animations = [];

    public MainMenuAnimationRunnerTests() => _host.Runtime.MakeCurrent();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Begin only writes to the shared log, and the animation counts as unfinished until the test
    /// sets Done.
    /// </summary>
    private sealed class LoggedAnimation : MainMenuAnimation
    {
        public List<string>? Log { get; set; }
        public bool Done { get; set; }
        public string Label { get; set; } = "";

        public override void Begin() => Log!.Add("begin " + Label);

        public override bool IsDone() => Done;
    }

    private sealed class OfferingViewManager : EventViewManager
    {
        public MainMenuAnimation? Offered { get; set; }

        public override MainMenuAnimation? GetMainMenuAnimation() => Offered;
    }

    /// <summary>The menu's seasonal views: one view manager per entry, offering the named animation (or none).</summary>
    private AllMainMenuAnimations Menu(params (string Name, int Priority)?[] offers)
    {
        var root = new GameObject(_host.Runtime, "SeasonalViews");
        foreach (var offer in offers)
        {
            // The views are in place under the root before the two collecting components are added
            // to it.
            var child = new GameObject(_host.Runtime, "View", root.Transform);
            // An entry of null still gets a view manager, but one that offers no animation. Names
            // must differ within a menu, since a later one would replace the earlier in the
            // dictionary.
            var animation = offer is { } o ? _animations[o.Name] = child.AddComponent<LoggedAnimation>(a => (a.Log, a.PriorityIndex, a.Label) = (_log, o.Priority, o.Name)) : null;
            child.AddComponent<OfferingViewManager>(v => v.Offered = animation);
        }
        root.AddComponent<AllEventViewManagers>();
        return root.AddComponent<AllMainMenuAnimations>();
    }

    private LoggedAnimation Animation(string name) => _animations[name];

    [Fact]
    public void Groups_run_by_priority_one_after_another_and_the_animations_of_a_group_begin_together_in_view_order()
    {
        var runner = Menu(("late-a", 2), ("first", 0), null, ("late-b", 2));

        runner.Run();
        // Further steps do not move the runner on while the first group is unfinished.
        _host.Step(3);
        Assert.Equal(["begin first"], _log);
        Assert.True(runner.IsRunning());

        Animation("first").Done = true;
        // A single step is enough to notice the finished group and begin the next one.
        _host.Step();
        Assert.Equal(["begin first", "begin late-a", "begin late-b"], _log);

        Animation("late-a").Done = true;
        _host.Step(3);
        Assert.True(runner.IsRunning(), "a group waits for every one of its animations");
        Animation("late-b").Done = true;
        _host.Step();
        Assert.False(runner.IsRunning());
    }

    [Fact]
    public void Without_animations_the_runner_is_idle_at_once()
    {
        var runner = Menu(null, null);
        runner.Run();
        Assert.False(runner.IsRunning());
    }

    [Fact]
    public void A_new_run_forgets_the_groups_of_the_last_one_and_gathers_again()
    {
        var runner = Menu(("a", 0), ("b", 1));
        runner.Run();
        runner.Run();

        // Run begins the first group at once, without a step, and does so again although the first
        // a never finished.
        Assert.Equal(["begin a", "begin a"], _log);
        // Only the group of b is waiting: the begun group is no longer pending, and nothing is
        // left over from the first run.
        Assert.Single(runner.PendingAnimationGroups);
    }

    public static TheoryData<int, int, float, bool> RingFills => new()
    {
        { 0, 10, 0.2f, false },
        { 5, 10, 0.5f, false },
        { 10, 10, 0.8f, true },
        { 12, 10, 0.8f, false },
        { -3, 10, 0.2f, false },
    };

    /// <summary>
    /// The fill runs from 0.2 to 0.8, so 5 of 10 gives 0.2 + 0.5 × 0.6 = 0.5. Values outside the
    /// range limit the fill but not the stored value: 12 of 10 shows 0.8, reads back as 12 and is
    /// not at the maximum, which needs equality.
    /// </summary>
    [Theory]
    [MemberData(nameof(RingFills))]
    public void The_radial_bar_maps_its_ratio_between_its_fill_bounds(int current, int max, float fill, bool atMax)
    {
        var image = new GameObject(_host.Runtime, "Ring").AddComponent<Image>();
        var bar = image.GameObject.AddComponent<RadialProgressBar>(b => b.Image = image);

        bar.SetProgressBarValues(current, max);

        Assert.Equal(fill, image.FillAmount, 3);
        Assert.Equal(atMax, bar.IsAtMaxValue());
        Assert.Equal(current, bar.GetCurrentValue());
    }
}
