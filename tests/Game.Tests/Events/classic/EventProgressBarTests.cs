/*
 * Runs the event progress bar and the full-screen flying item frame by frame against a live
 * collection event. Running starts a game with one event, "gems", whose two steps need 10 and 20,
 * and hands out its organizer. The tests write progress straight into the organizer's record,
 * start the animation and step the game, collecting what the interface shows on the way. The last
 * test checks through a weak reference that a destroyed icon can be collected.
 */
using System.Numerics;
using Common;
using Engine.UI;
using Game.Tests.Events.Classic.CollectionEvent;
using Game.Tests.Events.Classic.Support;

namespace Game.Tests.Events.Classic;

/// <summary>The collection event's progress bar and its full-screen flying items, built from the game's own templates.</summary>
public sealed class EventProgressBarTests
{
    private static readonly DateTime Now = EventsFixture.Start;

    private static RectTransform Layer(string name) =>
        new GameObject(Runtime.Current, name).AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(540, 960));

    /// <summary>
    /// The menu visit has to come before the organizer is fetched, since the tests work with an
    /// event that is already set up. The caller owns the returned fixture and disposes it.
    /// </summary>
    private static EventsFixture Running(out CollectionEventOrganizer organizer)
    {
        var game = new EventsFixture(CollectionDefinitions.Collection("gems", Now.AddDays(-1), Now.AddDays(5), [10, 20]));
        game.AddEventPresentation();
        game.VisitMenu();
        organizer = (CollectionEventOrganizer)game.Organizer("gems");
        return game;
    }

    [Fact]
    public void The_bar_counts_from_what_it_showed_to_a_full_step_within_half_a_second_then_starts_the_next_step_with_its_reward()
    {
        using var game = Running(out var organizer);
        // The progress is set before SetUpIcon, so the bar opens at 3/10 and the later count has a
        // known starting point.
        organizer.Record.EventGoalProgress[0].StepGoal = 3;
        var bar = EventProgressBarTemplate.Build(Layer("Strip").Transform);
        bar.SetUpIcon("gems", 0);
        Assert.Equal(("3/10", 0), (bar.EventStepProgressText!.Text, bar.CurrentStepIndex));
        Assert.Equal(organizer.CollectionEventData.CollectionEventSteps[0].StepRewards[0], bar.CurrentRewardIcon!.RewardParameters);

        // Both steps change before the routine starts: the first is filled to 10 and the second
        // stands at 4, so a single run must finish one step and go on into the next.
        organizer.Record.EventGoalProgress[0].StepGoal = 10;
        organizer.Record.EventGoalProgress[1].StepGoal = 4;
        var shown = new List<string>();
        bar.StartRoutine(bar.RunUpdateProgress("gems", null));
        var frames = 0;
        // The loop ends when the bar shows 10 or has already left the first step. The limit of 600
        // frames keeps a stuck bar from hanging the test.
        while (bar.CurrentlyDisplayedProgress != 10 && bar.CurrentStepIndex == 0 && frames++ < 600)
        {
            game.Step();
            shown.Add(bar.EventStepProgressText.Text);
        }
        // Two extra frames are allowed because time passes in whole frames, so the count may end
        // slightly after its nominal duration.
        Assert.InRange(frames * game.Host.Delta, 0, EventProgressBar.ProgressBarUpdateMultiplier + 2 * game.Host.Delta);
        Assert.Equal("10/10", shown[^1]);
        var counts = shown.Select(static t => int.Parse(t.Split('/')[0], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // A list equal to its own sorted copy never steps backwards. Repeated values are allowed,
        // as several frames may show the same number.
        Assert.Equal(counts.Order(), counts);
        Assert.Equal(3, counts[0]);

        game.StepUntil(() => bar.CurrentStepIndex == 1 && bar.CurrentlyDisplayedProgress == 4, "the bar moves on to the next step and counts it");
        Assert.Equal("4/20", bar.EventStepProgressText.Text);
        Assert.Equal(organizer.CollectionEventData.CollectionEventSteps[1].StepRewards[0], bar.CurrentRewardIcon!.RewardParameters);
    }

    /// <summary>
    /// The bonus is added before the multiplier applies: 5 shows "+5", the bonus of 3 makes "+8",
    /// and doubling gives "+16". With a bonus of 0 or a multiplier of 1 that stage adds no label.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 0, new[] { "+3", "+6" })]
    [InlineData(4, 1, 0, new[] { "+4" })]
    [InlineData(5, 2, 3, new[] { "+5", "+8", "+16" })]
    public void The_full_screen_item_shows_the_count_takes_the_bonus_and_the_x2_flies_home_and_gives_the_icon_back(int count, int multiplier, int bonus, string[] labels)
    {
        using var game = Running(out _);
        var screen = Layer("Screen");
        var strip = new GameObject(Runtime.Current, "Strip", screen.Transform).AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(480, 150));
        // The offset of 300 gives the icon a position worth restoring; the test later checks that
        // the icon is back at this very spot under the strip.
        var icon = new GameObject(Runtime.Current, "Icon", strip.Transform).AddComponent<RectTransform>(r => (r.SizeDelta, r.AnchoredPosition) = (new Vector2(480, 150), new Vector2(0, 300)));
        var system = EventProgressBarTemplate.FullScreenFlyingItems(screen.Transform);
        system.Setup(icon, strip.Transform, icon);
        var arrived = 0;
        var seen = new List<string>();
        var darkest = 0;

        system.Run(new Engine.Rendering.Sprite("goal", null!, new System.Drawing.RectangleF(0, 0, 1, 1), Vector2.Zero), 1, count, multiplier, bonus, null, () => arrived++);
        // Checked before any frame has run: Run itself must move the icon onto the background, not
        // a later step of the animation.
        Assert.Same(system.BackgroundTransform!.Transform, icon.Transform.Parent);
        game.StepUntil(() =>
        {
            var text = system.SpawnPoints[0].AmountText!.Text!.Text;
            // Only non-empty texts that differ from the last one are kept, which reduces many
            // frames to the sequence of labels.
            if (text.Length > 0 && (seen.Count == 0 || seen[^1] != text))
                seen.Add(text);
            darkest = Math.Max(darkest, system.FadingBackground!.BackgroundImage!.Color.A);
            return !system.IsRunning;
        }, "the item has flown home");

        Assert.Equal(labels, seen);
        Assert.Equal(1, arrived);
        Assert.Same(strip.Transform, icon.Transform.Parent);
        Assert.Equal(new Vector2(0, 300), icon.AnchoredPosition);
        // The highest alpha seen must lie between 100 and 170, so the screen dims clearly without
        // turning opaque. The next check wants it back at 0.
        Assert.InRange(darkest, 100, 170);
        Assert.True(system.FadingBackground is { IsFading: false, BackgroundImage.Color.A: 0 }, "the dimmed screen stays after the item landed");
    }

    [Fact]
    public void An_icon_destroyed_before_it_ever_showed_is_let_go_by_its_organizer()
    {
        using var game = Running(out _);
        var hiddenPage = Layer("HiddenPage");
        // The page is switched off before the icon is built on it, so the icon is set up and
        // destroyed without having been shown.
        hiddenPage.GameObject.SetActive(false);

        var icon = SetUpAndDestroy(hiddenPage);
        game.Step();
        // The second collection picks up objects that finalizers released after the first one.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(icon.IsAlive, "the organizer still holds the destroyed icon");
    }

    /// <summary>
    /// Inlining is forbidden so that the strong reference stays in this method's own frame.
    /// Inlined, the local could live on in the test and keep the icon from being collected,
    /// whatever the organizer does.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference SetUpAndDestroy(RectTransform page)
    {
        var icon = EventProgressBarTemplate.Build(page.Transform);
        icon.SetUpIcon("gems", 0);
        icon.DestroyIcon();
        return new WeakReference(icon);
    }
}
