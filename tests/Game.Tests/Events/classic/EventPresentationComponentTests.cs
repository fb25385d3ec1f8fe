/*
 * Checks the separate pieces of event presentation: progress rings, reward icons, reward pops, the
 * container that holds pops, and items flying to an icon. Each test builds only the objects it
 * needs with Rect, inside a headless runtime made current by the constructor. Animated pieces are
 * run by stepping the host until they report that they are done, with a frame limit. Texts,
 * visible objects and callback counts are then compared.
 */
using System.Numerics;
using Common;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.events.classic;

public sealed class EventPresentationComponentTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public EventPresentationComponentTests() => _host.Runtime.MakeCurrent();

    public void Dispose() => _host.Dispose();

    private RectTransform Rect(string name, Component? parent = null, float width = 100, float height = 100) =>
        new GameObject(_host.Runtime, name, parent?.Transform).AddComponent<RectTransform>(r => r.SizeDelta = new(width, height));

    [Fact]
    public void A_ring_three_steps_ahead_fills_up_three_times_reporting_each_step_then_fills_to_the_final_fraction()
    {
        // The fill image sits on its own object and is assigned while the component is being
        // added, before Setup is called.
        var ring = Rect("Ring").GameObject.AddComponent<RadialProgressTracker>(r => r.RadialFillImage = Rect("Fill").GameObject.AddComponent<Image>());
        var reported = new List<int>();
        ring.Setup(5, reported.Add);
        // The immediate call sets the starting point without animation: step 0 at 2 of 10, a fill
        // of 0.2.
        ring.SetProgressMeter(2, 10, 0, setImmediate: true);
        Assert.Equal(0.2f, ring.Fill, 3);

        ring.SetProgressMeter(5, 10, 3, setImmediate: false);
        // This second request arrives while the ring is still moving towards step 3. The checks
        // below show that it does not change the target: the ring stops at step 3 with 5 of 10,
        // and step 4 is never reported.
        ring.SetProgressMeter(9, 10, 4, setImmediate: false);
        _host.RunUntil(() => ring.IsDone, 600, "the ring settles");

        // Going from step 0 to step 3 completes three circles, and each reports the index it
        // arrives at.
        Assert.Equal([1, 2, 3], reported);
        Assert.Equal(3, ring.CurrentStepIndex);
        Assert.Equal(0.5f, ring.Fill, 3);
    }

    [Fact]
    public void After_its_last_step_a_ring_stays_full()
    {
        var ring = Rect("Ring").GameObject.AddComponent<RadialProgressTracker>(r => r.RadialFillImage = Rect("Fill").GameObject.AddComponent<Image>());
        ring.Setup(0, null);
        ring.SetProgressMeter(0, 10, 0, setImmediate: true);
        // Filling step 0 completely moves the index on to 1. No step follows, so the ring must not
        // drop back to empty as it does between steps.
        ring.SetProgressMeter(10, 10, 0, setImmediate: false);
        _host.RunUntil(() => ring.IsDone, 600, "the ring settles");

        Assert.Equal(1, ring.CurrentStepIndex);
        Assert.Equal(1f, ring.Fill, 3);
    }

    /// <summary>
    /// Durations are given in minutes and shown in whole hours from an hour up, so 90 becomes "1h"
    /// and 45 stays "45m". Coins are grouped by thousands, and counted items such as rockets get an
    /// "x".
    /// </summary>
    public static TheoryData<EventRewardType, int, string> QuantityTexts => new()
    {
        { EventRewardType.Coins, 12500, "12,500" },
        { EventRewardType.Rockets, 3, "x3" },
        { EventRewardType.InfiniteLives, 90, "1h" },
        { EventRewardType.InfiniteBombs, 45, "45m" },
    };

    [Theory]
    [MemberData(nameof(QuantityTexts))]
    public void A_reward_icon_shows_a_count_or_a_duration_and_never_counts_past_its_reward(EventRewardType type, int quantity, string shown)
    {
        var icon = (InfiniteOrFixedEventRewardIcon)new EventRewardIconTemplate(type.ToString(), "art/icons/coin", EventRewardIconTemplate.IconKind.InfiniteOrFixed).Make(Rect("Slot").Transform);
        icon.SetIcon(new EventRewardParameter(type, quantity), true);

        var text = icon.RewardTypeIsInfinite ? icon.InfiniteRewardText! : icon.FixedRewardText!;
        Assert.Equal(shown, text.Text);
        // The icon has one display for counts and one for durations, and the one that does not
        // apply to this reward must be hidden.
        Assert.False((icon.RewardTypeIsInfinite ? icon.FixedRewardParent : icon.InfiniteRewardParent)!.ActiveSelf);
        // The full quantity is already shown, so adding five has to leave it unchanged.
        icon.IncrementDisplayedQuantity(5);
        Assert.Equal(quantity, icon.DisplayedQuantity);
    }

    /// <summary>
    /// Pops use the same units as icons but put a plus sign in front. The comma flag affects only
    /// the grouping of counts: 1500 reads "+1,500" with it and "+1500" without.
    /// </summary>
    [Theory]
    [InlineData(EventRewardType.InfiniteLives, 120, true, "+2h")]
    [InlineData(EventRewardType.InfiniteLives, 30, true, "+30m")]
    [InlineData(EventRewardType.Coins, 1500, true, "+1,500")]
    [InlineData(EventRewardType.Coins, 1500, false, "+1500")]
    public void A_reward_pop_shows_its_count_or_duration(EventRewardType type, int amount, bool comma, string shown)
    {
        var pop = EventPopTemplates.UiPop(Rect("Spot").Transform);
        pop.SetUpDingDong(null, amount, EventRewardKinds.IsInfinite(type), false, null, comma);

        var text = EventRewardKinds.IsInfinite(type) ? pop.InfiniteRewardText! : pop.FixedRewardText!;
        Assert.Equal(shown, text.Text);
        Assert.True(text.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_pop_without_an_amount_shows_only_its_picture_and_removes_itself_when_its_animation_ends()
    {
        var pop = EventPopTemplates.UiPop(Rect("Spot").Transform);
        var gone = false;
        // Hiding the amount switches off both the count and the duration display, whichever kind
        // the reward is.
        pop.SetUpDingDong(null, 1, false, hideAmount: true, () => gone = true, true);

        Assert.False(pop.FixedRewardParent!.ActiveSelf);
        Assert.False(pop.InfiniteRewardParent!.ActiveSelf);
        _host.RunUntil(() => gone, 300, "the pop ends");
        // Removal is checked one frame after the callback, not at the moment it fires.
        _host.Step();
        Assert.False(pop.IsAlive());
    }

    [Fact]
    public void A_pop_container_shows_the_spots_and_rows_asked_for_and_hands_spots_out_in_a_cycle()
    {
        var root = Rect("Container");
        var rows = Enumerable.Range(0, 3).Select(i => Rect("Row" + i, root).GameObject).ToList();
        // Integer division puts two spots in each row, so the five spots fall into rows 0, 0, 1, 1
        // and 2.
        var spots = Enumerable.Range(0, 5).Select(i => Rect("Spot" + i, rows[i / 2].GetComponent<RectTransform>()).Transform).ToList();
        var container = root.GameObject.AddComponent<DingDongContainer_UI>(c => (c.RewardRows, c.RewardSpots) = (rows, spots));

        // Three spots need the first two rows. The second row stays visible although only one of
        // its two spots is.
        container.SetActiveSpaces(3);

        Assert.Equal([true, true, false], rows.Select(static r => r.ActiveSelf));
        Assert.Equal([true, true, true, false, false], spots.Select(static s => s.GameObject.ActiveSelf));
        // Six requests go through all five spots in order and return to the first. The cycle
        // covers the hidden spots too, not just the three made active above.
        var handed = Enumerable.Range(0, 6).Select(_ => container.GetAvailableSpace()).ToList();
        Assert.Equal([.. spots, spots[0]], handed);
    }

    /// <summary>
    /// Arrivals are the count times the multiplier, so 3 with a multiplier of 2 gives 6 and a count
    /// of 0 gives none. An active limit of 0 must still let all four items through instead of
    /// stalling the run.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 1, 5)]
    [InlineData(3, 3, 2, 6)]
    [InlineData(4, 0, 1, 4)]
    [InlineData(0, 3, 1, 0)]
    public void Flying_items_spawn_the_level_count_times_the_multiplier_each_arriving_once_even_with_no_room_given(int numSpawn, int activeLimit, int multiplier, int arrivals)
    {
        var layer = Rect("Layer", width: 540, height: 960);
        var spawnRoot = Rect("Spawn", layer);
        var icon = Rect("Icon", layer);
        icon.AnchoredPosition = new Vector2(0, 300);
        var system = layer.GameObject.AddComponent<CollectionEventFlyingItemSystem>(s =>
        {
            // The only spawn point belongs to the left side, the same side that SetUp is given
            // below.
            s.SpawnPoints = [new CollectionEventFlyingItemSpawnPointInfo { IconLocation = EventDialogFactory.IconLocation.LEFT, ParentObject = spawnRoot.GameObject, SpawnPoint = Rect("Point", spawnRoot) }];
            s.CollectPoint = icon;
            // The prefab is a function that builds a new item under the given parent, with its
            // motor attached so that the system can send it towards the icon.
            s.FlyingItemPrefab = parent =>
            {
                var item = new GameObject(_host.Runtime, "Item", parent).AddComponent<RectTransform>();
                var motor = item.GameObject.AddComponent<FlyToTargetUI>(f => f.MoveSpeed = 3000);
                return item.GameObject.AddComponent<CollectionEventFlyingItem>(i => i.Motor = motor);
            };
        });
        system.SetUp(EventDialogFactory.IconLocation.LEFT, null);
        var arrived = 0;

        system.Run(new Engine.Rendering.Sprite("goal", null!, new System.Drawing.RectangleF(0, 0, 1, 1), Vector2.Zero), activeLimit, numSpawn, multiplier, null, () => arrived++, null);
        _host.RunUntil(() => !system.IsRunning, 3000, "the items have flown");

        // Spawned and arrived counts must match each other as well as the expected number, so an
        // item that is lost or reported twice fails the test.
        Assert.Equal((arrivals, arrivals), (system.SpawnedCount, arrived));
        // The spawn root is hidden again once the run is over, even when no item was spawned.
        Assert.False(spawnRoot.GameObject.ActiveSelf);
    }
}
