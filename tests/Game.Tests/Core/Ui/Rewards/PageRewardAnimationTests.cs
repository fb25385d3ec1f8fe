/*
 * Sets up a headless runtime with a rewards manager that creates icons, an animations manager
 * under test and one slot to hold the icons. The selection tests load template sets into the
 * animations manager and compare the template it picks. The run tests start an animation, step the
 * host one frame, and inspect the callbacks, the logs and the objects left behind.
 */
using Common;
using Engine.Hosting;
using Engine.Logging;
using Engine.UI;

namespace Game.Tests.Core.Ui.Rewards;

/// <summary>Which page animation carries a collected reward: the top override set that a dialog pushed answers first (its
/// default included), then the page's own set; a reward that neither set serves runs nothing and says so.</summary>
public sealed class PageRewardAnimationTests : IDisposable
{
    /// <summary>
    /// The selection test compares templates by reference, so the sets and the expected results
    /// must share these same instances. Settle is given no reward type and serves in the cases only
    /// as a default.
    /// </summary>
    private static readonly PageRewardAnimationTemplate Coins = PageRewardAnimationTemplate.Of<CoinRewardAnimation>(CoinsReward.REWARD_TYPE);
    private static readonly PageRewardAnimationTemplate Lives = PageRewardAnimationTemplate.Of<InfiniteLivesRewardAnimation>(InfiniteLivesReward.REWARD_TYPE);
    private static readonly PageRewardAnimationTemplate Settle = PageRewardAnimationTemplate.Of<SettleRewardAnimation>();

    private readonly HeadlessHost _host = new();
    private readonly RewardsManager _icons;
    private readonly PageRewardAnimationsManager _manager;
    private readonly RectTransform _slot;

    public PageRewardAnimationTests()
    {
        _host.Runtime.MakeCurrent();
        _icons = new GameObject(_host.Runtime, "RewardsManager").AddComponent<RewardsManager>(static manager => GameRewardIcons.Configure(manager.RewardIcons));
        _manager = new GameObject(_host.Runtime, "PageAnimations").AddComponent<PageRewardAnimationsManager>();
        _slot = UiParts.Rect("Slot", UiParts.Canvas(_host.Runtime, "Canvas", 0), 0, 0, 120, 100);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A null fallback gives the set no default, so a reward it does not list finds no answer in
    /// it.
    /// </summary>
    private static PageRewardAnimations Set(PageRewardAnimationTemplate? fallback, params PageRewardAnimationTemplate[] animations)
    {
        var set = new PageRewardAnimations { DefaultAnimation = fallback };
        set.Animations.AddRange(animations);
        return set;
    }

    /// <summary>
    /// The name replaces the record's generated text, so a test row is reported by its sentence
    /// instead of a dump of its sets.
    /// </summary>
    public sealed record Case(string Name, PageRewardAnimations Page, PageRewardAnimations[] Overrides, Reward Reward, PageRewardAnimationTemplate? Expected)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Overrides are pushed in array order, so the last one is on top. In the "only the top
    /// override" row, the top set lists just Lives and has no default, so coins fall through to the
    /// page's empty set and the result is null. The set beneath it has Coins as its default and
    /// would have answered if it had been asked.
    /// </summary>
    public static TheoryData<Case> Cases() =>
    [
        new("the page's coin animation serves coins", Set(Settle, Coins, Lives), [], new CoinsReward { Quantity = 5 }, Coins),
        new("a reward the page does not list gets the page's default", Set(Settle, Coins), [], new KeyReward { Quantity = 2 }, Settle),
        new("an override's default answers for coins before the page's coin animation", Set(Settle, Coins), [Set(Lives)], new CoinsReward { Quantity = 5 }, Lives),
        new("an override without a match or default leaves the page's set to answer", Set(null, Coins), [Set(null, Lives)], new CoinsReward { Quantity = 5 }, Coins),
        new("only the top override is asked", Set(null), [Set(Coins), Set(null, Lives)], new CoinsReward { Quantity = 5 }, null),
        new("nothing serves a reward without any default", Set(null, Lives), [], new CoinsReward { Quantity = 5 }, null),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_top_override_answers_first_then_the_page(Case row)
    {
        _manager.DefaultAnimations = row.Page;
        foreach (var set in row.Overrides)
            _manager.PushOverride(set);
        var icon = _icons.CreateRewardIcon(row.Reward, _slot)!;

        Assert.Same(row.Expected, _manager.GetRewardAnimation(icon));
        Assert.Equal(row.Expected is not null, _manager.HasRewardAnimation(icon));
        // These pops balance the pushes, so the further pop below runs with no override left and
        // must not throw.
        foreach (var _ in row.Overrides)
            _manager.PopOverride();
        _manager.PopOverride();
    }

    [Fact]
    public void A_reward_nothing_serves_logs_once_per_run_and_runs_nothing()
    {
        _manager.DefaultAnimations = Set(null, Lives);
        var icon = _icons.CreateRewardIcon(new CoinsReward { Quantity = 5 }, _slot)!;

        // A run without a matching template returns null, and the manager gains no child object.
        Assert.Null(_manager.Run(icon, "default"));
        Assert.Equal(1, _host.LogSink.Count(LogLevel.Error, "Can't find reward animation for: CoinsReward"));
        Assert.Empty(_manager.Transform.Children);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_reports_its_start_and_landing_and_leaves_nothing_pending_or_cached(bool burst)
    {
        // The progression store gets one frame before the balance of 100 is written and the
        // tracker is read.
        var progression = new GameObject(_host.Runtime, "Progression").AddComponent<Game.Tests.Core.Support.TestProgressionHandler>();
        _host.Step(1);
        progression.SetInt(StatDescriptions.NUM_COINS, 100);
        var tracker = CurrencyUITracker.Instance!;
        var seen = new List<string>();
        // Each note captures the coin count at the moment of the callback, so the expected texts
        // show that the 40 coins of the reward appear in neither reading.
        void Note(string what, Reward r) => seen.Add($"{what} {r.GetRewardType()} {tracker.GetCurrencyCount(CurrencyType.CURRENCY_1)}");
        // Both animation types get the same callbacks, so the burst and the settle variants must
        // meet one expectation.
        var template = new PageRewardAnimationTemplate([CoinsReward.REWARD_TYPE], go => burst
            ? go.AddComponent<CoinRewardAnimation>(a => (a.OnAnimationStart, a.OnAnimationComplete) = (r => Note("start", r), r => Note("landed", r)))
            : go.AddComponent<SettleRewardAnimation>(a => (a.OnAnimationStart, a.OnAnimationComplete) = (r => Note("start", r), r => Note("landed", r))));
        _manager.DefaultAnimations = Set(null, template);
        var icon = _icons.CreateRewardIcon(new CoinsReward { Quantity = 40 }, _slot)!;

        var run = _manager.Run(icon, "default")!;
        _host.Step(1);

        Assert.Equal(["start CoinsReward 100", "landed CoinsReward 100"], seen);
        // One frame is enough for the animation to start, land and destroy itself; the coin cache
        // must be back at zero by then.
        Assert.True(run.IsDestroyed);
        Assert.Equal(0, progression.GetCoinsCacheValue());
    }

    [Fact]
    public void Unlimited_lives_that_land_sparkle_the_tab_named_0_and_no_other()
    {
        // Registers itself as the reward presentation and invokes the completion of a SpawnReward
        // call immediately, so such a landing needs no extra frames.
        new GameObject(_host.Runtime, "Rewards").AddComponent<Game.Tests.Core.Ui.Support.LandingRewards>();
        new GameObject(_host.Runtime, "Particles").AddComponent<UIParticleFactory>();
        var flourishes = new GameObject(_host.Runtime, "Tabs").AddComponent<MenuFlourishes>();
        RectTransform Tab(int index)
        {
            var tab = UiParts.Rect("Tab" + index, _slot, 0, 0, 60, 60);
            flourishes.Tabs.Add(new MenuTab(index, MainMenuBottomBar.Sparkle(tab)));
            return tab;
        }
        // Tab 1 is created first, so the tab with index 0 sits second in the list. Picking a tab
        // by list position instead of by its index would put the sparkle on the wrong one and fail
        // the test.
        var (other, home) = (Tab(1), Tab(0));
        _manager.DefaultAnimations = Set(null, Lives);
        var icon = _icons.CreateRewardIcon(new InfiniteLivesReward { TimeSpan = new SerializableTimeSpan { Hour = 1 } }, _slot)!;

        var run = _manager.Run(icon, "default")!;
        _host.Step(1);

        Assert.True(run.IsDestroyed);
        Assert.Single(home.GameObject.GetComponentsInChildren<OstraUIParticle>());
        Assert.Empty(other.GameObject.GetComponentsInChildren<OstraUIParticle>());
    }
}
