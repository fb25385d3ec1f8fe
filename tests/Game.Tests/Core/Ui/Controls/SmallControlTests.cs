/*
 * Covers several small controls that do not depend on one another: tooltip placement, a centred
 * grid, a timer, icon lookup, a toggle switch and a tab row. Tooltip and grid are checked as plain
 * calculations, the timer by calling it directly, and the switch and the removal of a tab need
 * host frames to take effect. xUnit builds a new instance for each case, so the constructor and
 * Dispose give every case its own host.
 */
using System.Numerics;
using Common;
using Engine.Hosting;
using Engine.Logging;
using Engine.UI;

namespace Game.Tests.Core.Ui.Controls;

public sealed class SmallControlTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public SmallControlTests() => _host.Runtime.MakeCurrent();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A shift is positive to the right. With a 540 px screen and a 175 px margin, a left edge at
    /// 100 needs 175 - 100 = 75, and a right edge at 480 leaves 60 px, so it needs 60 - 175 = -115.
    /// An edge exactly on the margin does not move.
    /// </summary>
    public static TheoryData<string, float, float, float> TooltipShifts() => new()
    {
        { "100 px from the left edge moves 75 px right", 100, 180, 75 },
        { "at the left edge moves the whole margin", 0, 80, 175 },
        { "in the middle stays", 200, 300, 0 },
        { "exactly the margin from the left stays", 175, 255, 0 },
        { "60 px from the right edge moves 115 px left", 400, 480, -115 },
    };

    [Theory]
    [MemberData(nameof(TooltipShifts))]
    public void A_tooltip_bubble_keeps_its_margin_from_the_screen_edges(string name, float left, float right, float shift) =>
        Assert.True(ClickTooltip.Shift(left, right, 540, 175) == shift, $"{name}: {ClickTooltip.Shift(left, right, 540, 175)}");

    /// <summary>
    /// Expected values are x, y pairs with y growing downwards. Three cells span 3 × 100 + 2 × 10 =
    /// 320, so a full row starts at (540 - 320) / 2 = 110 and a lone cell at 220. Two columns span
    /// 210 and start at 165. Filled down, the short last column stays at the top because the
    /// alignment is UpperCenter.
    /// </summary>
    public static TheoryData<string, GridConstraint, int, CenteredGridLayoutGroup.Axis, int, float[]> Grids() => new()
    {
        // room for 5 x 4 cells of 100 with 10 spacing in 540 x 430; 7 children balance to rows of 3, 3, 1; the last is centred
        { "flexible balanced, last row centred", GridConstraint.Flexible, 0, CenteredGridLayoutGroup.Axis.Horizontal, 7, [110, 0, 220, 0, 330, 0, 110, 110, 220, 110, 330, 110, 220, 220] },
        { "three fixed columns, six children as the base grid", GridConstraint.FixedColumnCount, 3, CenteredGridLayoutGroup.Axis.Horizontal, 6, [110, 0, 220, 0, 330, 0, 110, 110, 220, 110, 330, 110] },
        { "three fixed columns, four children", GridConstraint.FixedColumnCount, 3, CenteredGridLayoutGroup.Axis.Horizontal, 4, [110, 0, 220, 0, 330, 0, 220, 110] },
        { "two fixed rows filled down, the short last column at the top", GridConstraint.FixedRowCount, 2, CenteredGridLayoutGroup.Axis.Vertical, 3, [165, 0, 165, 110, 275, 0] },
        { "one child", GridConstraint.Flexible, 0, CenteredGridLayoutGroup.Axis.Horizontal, 1, [220, 0] },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void A_centred_grid_centres_its_last_incomplete_line(string name, GridConstraint constraint, int count, CenteredGridLayoutGroup.Axis axis, int children, float[] expected)
    {
        var canvas = UiParts.Canvas(_host.Runtime, "Canvas", 0);
        var rect = UiParts.Rect("Grid", canvas, 0, 0, 540, 430);
        var grid = rect.GameObject.AddComponent<CenteredGridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(100, 100);
            g.Spacing = new Vector2(10, 10);
            g.Constraint = constraint;
            g.ConstraintCount = count;
            g.StartAxis = axis;
            g.ChildAlignment = TextAnchor.UpperCenter;
        });

        // Positions are computed from a child count alone, so the grid needs no real children
        // here.
        var cells = grid.CellPositions(children).SelectMany(p => new[] { p.X, p.Y }).ToArray();

        Assert.True(expected.SequenceEqual(cells), $"{name}: {string.Join(", ", cells)}");
    }

    /// <summary>
    /// One day exactly already reads as days, and a negative time shows as zero instead of a minus
    /// sign.
    /// </summary>
    public static TheoryData<TimeSpan, string, bool> Timers() => new()
    {
        { TimeSpan.FromDays(1), "1d 0h", true },
        { new TimeSpan(2, 5, 0, 0), "2d 5h", true },
        { new TimeSpan(23, 59, 59), "23:59:59", false },
        { new TimeSpan(5, 3, 9), "05:03:09", false },
        { TimeSpan.FromSeconds(-30), "00:00:00", false },
    };

    [Theory]
    [MemberData(nameof(Timers))]
    public void A_timer_reads_days_from_one_day_up_and_a_clock_below(TimeSpan time, string text, bool days)
    {
        var canvas = UiParts.Canvas(_host.Runtime, "Canvas", 0);
        var hours = UiParts.Label(UiParts.Rect("Hours", canvas, 0, 0, 200, 40), "", 20);
        var dayLabel = UiParts.Label(UiParts.Rect("Days", canvas, 0, 0, 200, 40), "", 20);
        var timer = canvas.GameObject.AddComponent<TimerView>(t => { t.HoursTimerText = hours; t.DaysTimerText = dayLabel; });

        timer.UpdateTimerText(time);

        Assert.Equal(text, (days ? dayLabel : hours).Text);
        // The label that is not in use must be hidden, not just left with an old text.
        Assert.Equal((days, !days), (dayLabel.GameObject.ActiveSelf, hours.GameObject.ActiveSelf));
    }

    /// <summary>
    /// One view gets all the times in turn, so a label left over from the previous time would show.
    /// Parts of a second are cut off, not rounded: 86,399.9 s is just under a day and reads
    /// 23:59:59, and 0.4 s reads 00:00:00. The final 5.2 s shows that the view recovers after
    /// passing zero.
    /// </summary>
    [Fact]
    public void A_timer_called_every_frame_follows_the_countdown_across_the_day_and_past_zero()
    {
        var canvas = UiParts.Canvas(_host.Runtime, "Canvas", 0);
        var hours = UiParts.Label(UiParts.Rect("Hours", canvas, 0, 0, 200, 40), "", 20);
        var dayLabel = UiParts.Label(UiParts.Rect("Days", canvas, 0, 0, 200, 40), "", 20);
        var timer = canvas.GameObject.AddComponent<TimerView>(t => { t.HoursTimerText = hours; t.DaysTimerText = dayLabel; });
        (double Seconds, string Shown)[] frames =
        [
            (86_400.4, "1d 0h"), (86_399.9, "23:59:59"), (86_399.2, "23:59:59"), (86_398.99, "23:59:58"),
            (1.5, "00:00:01"), (0.4, "00:00:00"), (-2, "00:00:00"), (5.2, "00:00:05"),
        ];

        // Select is lazy; ToArray runs the updates once and in order, and each text is read before
        // the next update overwrites it.
        var shown = frames.Select(frame =>
        {
            timer.UpdateTimerText(TimeSpan.FromSeconds(frame.Seconds));
            return (dayLabel.GameObject.ActiveSelf ? dayLabel : hours).Text;
        }).ToArray();

        Assert.Equal(frames.Select(static f => f.Shown), shown);
    }

    [Fact]
    public void Icon_libraries_answer_their_own_key_before_a_childs_and_an_unknown_key_warns_once()
    {
        var manager = new GameObject(_host.Runtime, "IconManager").AddComponent<IconManager>(GameIconLibrary.Configure);
        var child = manager.IconLibrary.ChildLibraries[0];
        // Gives the child a rival "hammer" with another picture, so the next check can tell which
        // library answered.
        child.Icons.Add(new IconInfo("hammer", "art/icons/star"));

        Assert.Equal("art/icons/booster_hammer", manager.GetIcon("hammer"));
        Assert.Equal("art/icons/coin", manager.GetIcon("coins"));
        // "Coins" differs from "coins" only in case and is not found; asking twice must still
        // leave a single warning.
        Assert.Null(manager.GetIcon("Coins"));
        Assert.Null(manager.GetIcon("Coins"));
        Assert.Equal(1, _host.LogSink.Count(LogLevel.Warning, "Cannot find icon for: Coins"));
    }

    [Fact]
    public void A_switch_ignores_taps_while_it_slides_and_reports_its_final_state_once()
    {
        var canvas = UiParts.Canvas(_host.Runtime, "Canvas", 0);
        var knob = UiParts.Rect("Knob", canvas, 0, 0, 40, 40);
        var on = UiParts.Label(UiParts.Rect("On", canvas, 0, 0, 60, 40), "ON", 20);
        var off = UiParts.Label(UiParts.Rect("Off", canvas, 0, 0, 60, 40), "OFF", 20);
        var toggle = canvas.GameObject.AddComponent<ToggleSwitch>(t =>
        {
            t.ToggleSlider = knob;
            t.ToggleSliderOffPosition = new Vector2(-30, 0);
            t.ToggleSliderOnPosition = new Vector2(30, 0);
            t.OnTextToAnimate = on;
            t.OffTextToAnimate = off;
        });
        // Set before the listener is attached, so the starting state cannot appear among the
        // reports.
        toggle.SetToggle(false);
        var reported = new List<bool>();
        toggle.ValueChanged.AddListener(reported.Add);

        // The switch handles the tap without reading the event data, which is why null will do.
        toggle.OnPointerUp(null!);
        _host.Step(3);
        var midway = knob.AnchoredPosition.X;
        // This tap falls in the middle of the slide; had it counted, the switch would not end at
        // on with a single report.
        toggle.OnPointerUp(null!);
        _host.Step(15);

        // The knob travels from -30 to 30, so a value inside ±29 shows that it had left one end
        // and not reached the other when the second tap came.
        Assert.InRange(midway, -29f, 29f);
        Assert.Equal([true], reported);
        Assert.True(toggle.IsOn);
        Assert.Equal(new Vector2(30, 0), knob.AnchoredPosition);
        Assert.Equal((byte)0, off.Color.A);
        Assert.Equal((byte)255, on.Color.A);
    }

    [Fact]
    public void A_tab_row_gathers_the_tabs_below_it_in_order_shows_one_selected_and_reports_a_click_once()
    {
        var canvas = UiParts.Canvas(_host.Runtime, "Canvas", 0);
        var row = UiParts.Rect("Row", canvas, 0, 0, 400, 56);
        // Added before the SelectableTabs component and the other two after it, so the row must
        // pick up tabs from both sides of its own creation.
        var before = ImageSwapSelectableTab.Pill(row, "Before", "A", -100, 90);
        var tabs = row.GameObject.AddComponent<SelectableTabs>();
        var after = ImageSwapSelectableTab.Pill(row, "After", "B", 0, 90);
        var gone = ImageSwapSelectableTab.Pill(row, "Gone", "C", 100, 90);
        var reported = new List<SelectableTab>();
        tabs.SetCallback(reported.Add);
        // Judges selection by what is drawn: a tab counts if its image shows its selected sprite.
        // The list is rebuilt on each call.
        string[] Selected() => [.. tabs.Tabs.OfType<ImageSwapSelectableTab>().Where(static t => t.Image!.Sprite == t.SelectedSprite).Select(static t => t.GameObject.Name)];

        Assert.Equal([before, after, gone], tabs.Tabs);
        // Selecting from code changes the picture without calling the callback; only the click
        // further down is reported.
        tabs.Select(2);
        Assert.Equal(["Gone"], Selected());
        Assert.Empty(reported);
        after.Button!.OnClick.Invoke();
        Assert.Equal(["After"], Selected());
        Assert.Equal([after], reported);
        Engine.Core.Component.Destroy(gone.GameObject);
        // The destroyed tab has left the row's list by the end of this frame.
        _host.Step();
        // Index 2 is now past the end of the two remaining tabs; the call must neither throw nor
        // report.
        tabs.SelectIndex(2);
        Assert.Equal([before, after], tabs.Tabs);
        Assert.Equal([after], reported);
    }
}
