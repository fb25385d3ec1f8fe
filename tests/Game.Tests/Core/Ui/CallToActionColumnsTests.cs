/*
 * Checks how AllMainMenuCTAs orders, rejects and lays out icons in its left and right columns, on
 * a 540 × 800 page built in the constructor. Icons enter through ShowCTA and leave through
 * RemoveCTA, while ScaleIcons sets the height of the progress bar strip above the columns. The
 * expected heights follow from the 185 px icons and 15 px gaps set there, so changing either
 * number changes the layout test.
 */
using Common;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.Core.Ui;

public sealed class CallToActionColumnsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AllMainMenuCTAs _columns;

    public CallToActionColumnsTests()
    {
        _host.Runtime.MakeCurrent();
        var page = new GameObject(_host.Runtime, "Page").AddComponent<RectTransform>(r => r.SizeDelta = new(540, 800));
        _columns = page.GameObject.AddComponent<AllMainMenuCTAs>(c =>
        {
            c.ScrolledList = Rect("List", page, 0);
            c.LeftSideEventIconParent = Rect("Left", page, 0);
            c.RightSideEventIconParent = Rect("Right", page, 0);
            c.ProgressBarParent = Rect("Bar", page, 0);
            c.IconHeight = 185;
            c.IconSpacing = 15;
        });
    }

    public void Dispose() => _host.Dispose();

    private RectTransform Rect(string name, Component parent, float height) =>
        new GameObject(_host.Runtime, name, parent.Transform).AddComponent<RectTransform>(r => r.SizeDelta = new(100, height));

    /// <summary>
    /// The icon starts without a parent; ShowCTA is what puts it under a column.
    /// </summary>
    private CTAButton Icon(string name, int slot, bool priority = false) =>
        new GameObject(_host.Runtime, name).AddComponent<CTAButton>(c => { c.PreferredIconSlot = slot; c.TaskesPriorityInOverlap = priority; });

    [Fact]
    public void Icons_are_ordered_by_slot_as_children_and_a_removed_icon_can_come_back()
    {
        var late = Icon("Late", 3);
        var early = Icon("Early", 1);
        _columns.ShowCTA(late, AllMainMenuCTAs.CTALocation.LEFT);
        _columns.ShowCTA(early, AllMainMenuCTAs.CTALocation.LEFT);
        Assert.Equal(["Early", "Late"], _columns.LeftSideIcons.Select(i => i.GameObject.Name));
        // The later, lower slot must also come first among the children, not only in the list.
        Assert.Equal([early.Transform, late.Transform], _columns.LeftSideEventIconParent!.Transform.Children);

        // Removal must neither destroy the icon nor bar it from returning, unlike losing a slot;
        // the same object is shown again at once and has to be active.
        _columns.RemoveCTA(early);
        _columns.ShowCTA(early, AllMainMenuCTAs.CTALocation.LEFT);
        Assert.Equal(2, _columns.LeftSideIcons.Count);
        Assert.True(early.GameObject.ActiveSelf);
    }

    [Fact]
    public void Of_two_icons_wanting_one_slot_the_loser_is_destroyed_and_never_shown_again()
    {
        // The keeper both has priority and arrives first.
        var keeper = Icon("Keeper", 2, priority: true);
        var loser = Icon("Loser", 2);
        _columns.ShowCTA(keeper, AllMainMenuCTAs.CTALocation.RIGHT);
        _columns.ShowCTA(loser, AllMainMenuCTAs.CTALocation.RIGHT);
        _host.Step();

        Assert.Equal([keeper], _columns.RightSideIcons);
        Assert.True(loser.IsDestroyed);
        // This is a new object in a free slot that shares its name with the loser, and it is still
        // refused, so a lost icon is remembered by name and not by instance or slot.
        _columns.ShowCTA(Icon("Loser", 4), AllMainMenuCTAs.CTALocation.RIGHT);
        Assert.Single(_columns.RightSideIcons);
    }

    [Fact]
    public void Columns_keep_their_full_size_under_the_progress_bar_and_the_list_they_hang_in_takes_the_strip_and_the_taller_column()
    {
        for (var slot = 0; slot < 5; slot++)
            _columns.ShowCTA(Icon("Icon" + slot, slot), AllMainMenuCTAs.CTALocation.LEFT);

        // Five icons take 5 × 185 + 4 × 15 = 985 px. That is more than the 800 px page, yet the
        // scale stays 1, and the empty right column gets the same height as the left.
        Assert.Equal((1f, 1f), (_columns.LeftSideEventIconParent!.Transform.LocalScale.X, _columns.RightSideEventIconParent!.Transform.LocalScale.X));
        Assert.Equal((985f, 985f, 0f), (_columns.ScrolledList!.SizeDelta.Y, _columns.RightSideEventIconParent.SizeDelta.Y, _columns.LeftSideEventIconParent.AnchoredPosition.Y));

        _columns.RemoveCTA(_columns.LeftSideIcons[4]);
        _columns.ScaleIcons(AllMainMenuCTAs.CTALocation.PROGRESSBAR, 100);
        // Four icons take 4 × 185 + 3 × 15 = 785 px. The 100 px bar and one 15 px gap push the
        // columns down by 115, which makes the list 900.
        Assert.Equal((900f, -115f, 100f), (_columns.ScrolledList.SizeDelta.Y, _columns.LeftSideEventIconParent.AnchoredPosition.Y, _columns.ProgressBarParent!.SizeDelta.Y));

        // A bar of height 0 drops its gap too, so the columns return to the top and the list to
        // 785.
        _columns.ScaleIcons(AllMainMenuCTAs.CTALocation.PROGRESSBAR, 0);
        Assert.Equal((785f, 0f), (_columns.ScrolledList.SizeDelta.Y, _columns.LeftSideEventIconParent.AnchoredPosition.Y));
    }
}
