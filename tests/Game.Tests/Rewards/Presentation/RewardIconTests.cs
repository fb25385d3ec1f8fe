/*
 * Creates reward icons through a RewardsManager on a headless host and checks their class,
 * caption, size, glow and flight. The constructor makes the runtime current, fills the manager's
 * icon table with GameRewardIcons.Configure and lays out one slot on a canvas, which the tests use
 * as the icons' parent. The glow and flight tests then drive a coins icon by hand, through its
 * animator state handler or by stepping the host frame by frame. Errors are read back from the
 * host's log sink.
 */
using System.Numerics;
using Common;
using Engine.Hosting;
using Engine.Logging;
using Engine.UI;

namespace Game.Tests.Rewards.Presentation;

public sealed class RewardIconTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RewardsManager _manager;
    private readonly RectTransform _slot;

    public RewardIconTests()
    {
        _host.Runtime.MakeCurrent();
        _manager = new GameObject(_host.Runtime, "RewardsManager").AddComponent<RewardsManager>(static manager => GameRewardIcons.Configure(manager.RewardIcons));
        // The slot is 120 by 100, not square, so an icon that swapped width and height would fail
        // the size check.
        _slot = UiParts.Rect("Slot", UiParts.Canvas(_host.Runtime, "Canvas", 0), 0, 0, 120, 100);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The last value is the one visible caption, or null when no text may show. A quantity of 1
    /// hides the count of keys and boosts, while 3 gives "x3"; coins and lives show the bare
    /// number. A length leaves out empty minutes: 1 hour 30 gives "1h 30m", 2 hours give "2h".
    /// </summary>
    public static TheoryData<string, Reward, Type, string?> Icons() => new()
    {
        { "coins show their quantity", new CoinsReward { Quantity = 250 }, typeof(CoinsRewardIcon), "250" },
        { "lives show their quantity", new LivesReward { Quantity = 3 }, typeof(LivesRewardIcon), "3" },
        { "unlimited lives show their length", new InfiniteLivesReward { TimeSpan = new SerializableTimeSpan { Hour = 1, Minute = 30 } }, typeof(InfiniteLivesRewardIcon), "1h 30m" },
        { "whole hours of unlimited lives", new InfiniteLivesReward { TimeSpan = new SerializableTimeSpan { Hour = 2 } }, typeof(InfiniteLivesRewardIcon), "2h" },
        { "several keys show a count", new KeyReward { Quantity = 3 }, typeof(KeyRewardIcon), "x3" },
        { "one key shows no count", new KeyReward { Quantity = 1 }, typeof(KeyRewardIcon), null },
        { "several bombs show a count", new global::Match3.BoostReward { BoostType = global::Match3.BoostType.BOMB, Quantity = 3 }, typeof(global::Match3.BoostRewardIcon), "x3" },
        { "one rocket shows no count", new global::Match3.BoostReward { BoostType = global::Match3.BoostType.ROCKET, Quantity = 1 }, typeof(global::Match3.BoostRewardIcon), null },
        { "unlimited disco balls show their length", new global::Match3.InfiniteBoostReward { BoostType = global::Match3.BoostType.DISCO_BALL, TimeSpan = new SerializableTimeSpan { Hour = 2 } }, typeof(global::Match3.InfiniteBoostRewardIcon), "2h" },
        { "room for more lives shows a heart with a plus", new ExtraMaxLivesReward { Quantity = 3 }, typeof(global::Match3.ExtraMaxLivesRewardIcon), "+" },
        { "two hammers show a count", new global::Match3.PowerupReward { PowerupType = global::Match3.PowerupType.HAMMER, Quantity = 2 }, typeof(global::Match3.PowerupRewardIcon), "x2" },
    };

    [Theory]
    [MemberData(nameof(Icons))]
    public void Each_reward_gets_the_icon_of_its_class_sized_to_its_slot(string name, Reward reward, Type iconClass, string? caption)
    {
        var icon = _manager.CreateRewardIcon(reward, _slot);

        Assert.True(icon is not null, name);
        Assert.IsType(iconClass, icon);
        Assert.Same(reward, icon.Reward);
        Assert.Equal(_slot.Size, icon.RectTransform.SizeDelta);
        // Inactive and empty texts are skipped, so a hidden count yields null. SingleOrDefault
        // throws when two texts are visible, so the case also fails if an icon shows a second
        // caption.
        var shown = icon.GameObject.GetComponentsInChildren<TextElement>().Where(t => t.GameObject.ActiveInHierarchy && t.Text.Length > 0).Select(t => t.Text).SingleOrDefault();
        Assert.Equal(caption, shown);
        Assert.NotNull(icon.IconImage?.Sprite);
    }

    [Fact]
    public void A_reward_without_a_template_or_no_reward_gets_no_icon_and_one_error_each()
    {
        // The chest is asked for twice and still yields a single "Cannot find reward icon" error
        // below, so a missing template is reported once, not per call. The null reward takes a
        // separate path with its own message.
        Assert.Null(_manager.CreateRewardIcon(new ChestReward(), _slot));
        Assert.Null(_manager.CreateRewardIcon(new ChestReward(), _slot));
        Assert.Null(_manager.CreateRewardIcon(null, _slot));

        Assert.Equal(1, _host.LogSink.Count(LogLevel.Error, "Cannot find reward icon for: "));
        Assert.Equal(1, _host.LogSink.Count(LogLevel.Error, "No reward in reward group"));
        // A failed creation must not leave an empty object behind in the slot.
        Assert.Equal(0, _slot.Transform.ChildCount);
    }

    [Fact]
    public void Showing_with_glow_lights_it_and_hiding_puts_it_out_when_the_hide_animation_leaves()
    {
        var icon = _manager.CreateRewardIcon(new CoinsReward { Quantity = 5 }, _slot)!;
        var glow = new GameObject(_host.Runtime, "Glow", icon.Transform);
        // The glow starts switched off, so the first check proves that ShowIcon lit it.
        glow.SetActive(false);
        icon.BackGlowObject = glow;
        icon.RewardIconAnimatorStateHandler = icon.GameObject.AddComponent<AnimatorStateHandler>();

        icon.ShowIcon(doFlourish: false, RewardIcon.SparkleType.GLOW);
        Assert.True(glow.ActiveSelf);
        icon.HideIcon(doFlourish: false);
        // HideIcon only starts the hiding; the glow stays lit until the animator reports that it
        // left the state.
        Assert.True(glow.ActiveSelf);
        // Called by hand in place of a playing animator, this is the event that puts the glow out.
        icon.RewardIconAnimatorStateHandler.OnStateExited(1);
        Assert.False(glow.ActiveSelf);
    }

    [Fact]
    public void A_flying_icon_dips_below_the_straight_line_lands_on_its_destination_and_reports_once()
    {
        var canvas = _slot.GetComponentInParent<Canvas>()!;
        var target = UiParts.Rect("Target", canvas, 200, 300, 40, 40);
        var icon = _manager.CreateRewardIcon(new CoinsReward { Quantity = 5 }, _slot)!;
        // The start is read before FlyTo, because the flight moves this same pivot and the
        // distance is needed later.
        var start = icon.RectTransform.CanvasPivot;
        var landed = new List<RewardIcon>();

        var flight = icon.FlyTo(target.Transform, landed.Add);
        // RunTime is in seconds and is rounded up to whole frames at 60 per second: a flight of
        // 0.51 s gives 31 frames, of which 15 run before the midway reading.
        var frames = (int)MathF.Ceiling(flight.RunTime * 60);
        _host.Step(frames / 2);
        var midway = icon.RectTransform.CanvasPivot;
        // A full flight's worth of frames runs on top of the first half, so the icon is well past
        // its arrival; a landing reported again in a later frame would show up in the list.
        _host.Step(frames);

        Assert.Equal(Vector2.Distance(start, target.CanvasPivot) / flight.MoveSpeed, flight.RunTime, 3);
        // On a straight line the pivot would be at about the mean height of both ends halfway
        // through, so a lower Y proves the dip.
        Assert.True(midway.Y < (start.Y + target.CanvasPivot.Y) / 2, $"no dip at {midway}");
        Assert.True(Vector2.Distance(target.CanvasPivot, icon.RectTransform.CanvasPivot) < 0.5f, $"landed at {icon.RectTransform.CanvasPivot}");
        Assert.Equal([icon], landed);
    }
}
