/*
 * Opens the core collection's page in a running game and walks through its slot tabs in row order.
 * The Tabs table drives the whole test: it gives the expected row, and for each slot the
 * collection and title that AssertShows compares with the page. The walk ends on the last tab,
 * whose card then serves for the header check.
 */
using App.Tests.Support;
using Collection;
using Fashion;

namespace App.Tests.EndToEnd;

/// <summary>The core collection's page from the looks page: a tab per clothing slot, opening on the wigs' tab, the first in the row,
/// and each tab's tap showing only that slot's collection, open, under its name.</summary>
public sealed class CoreCollectionSlotTabsTests
{
    /// <summary>
    /// Order matters here: the row of tabs is compared with this table position by position, so a
    /// new slot must be entered where its tab stands.
    /// </summary>
    private static readonly (FashionPieceSlot Slot, string Collection, string Title)[] Tabs =
    [
        (FashionPieceSlot.Wig, "couture_wigs", "WIGS"),
        (FashionPieceSlot.Top, "couture_tops", "TOPS"),
        (FashionPieceSlot.Bottom, "couture_bottoms", "BOTTOMS"),
        (FashionPieceSlot.Dress, "couture_dresses", "DRESSES"),
        (FashionPieceSlot.Shoes, "couture_shoes", "SHOES"),
        (FashionPieceSlot.Eyes, "couture_eyes", "EYES"),
        (FashionPieceSlot.Lips, "couture_lips", "LIPS"),
        (FashionPieceSlot.Background, "couture_backdrops", "BACKDROPS"),
    ];

    [Fact]
    public async Task The_couture_page_has_a_tab_per_slot_opens_on_its_first_tab_the_wigs_and_each_tap_shows_only_that_slots_card_open()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var page = Assert.IsType<FashionCustomCollectionDialog>(CollectionPurchaseTests.OpenCollectionPage(game, menu));

        Assert.Equal(Tabs.Select(static t => (FashionPieceSlot?)t.Slot), page.SlotTabs.Select(static t => t.Slot));
        Assert.Equal(FashionPieceSlot.Wig, page.SelectedSlot);
        Assert.True(page.SlotTabs[0].IsSelected, "the page opens on its first tab");
        AssertShows(page, Tabs.Single(static t => t.Slot == FashionPieceSlot.Wig));
        Assert.NotNull(page.MilestonePanel);
        Assert.True(page.MilestonePanel.GameObject.ActiveInHierarchy, "the couture milestone strip stays above the tabs");

        // The walk starts with the wigs, the tab already selected, so tapping the current tab must
        // leave its card shown as well.
        foreach (var tab in Tabs)
        {
            var card = CollectionPurchaseTests.SelectSlot(game, page, tab.Slot);
            AssertShows(page, tab);
            Assert.All(card.Section!.Cells, cell => Assert.Equal(tab.Slot, Assert.IsType<FashionPieceReward>(cell.Item!.Reward).Identifier.Slot));
        }
        // The backdrops' card is the one left active by the loop; a tap on its header must not
        // fold it, as no other card would be open.
        var last = page.Cards.Single(static c => c.GameObject.ActiveSelf);
        game.Tap(last.HeaderButton!);
        game.Step(5);
        Assert.True(last.IsExpanded, "the card shown alone stays open when its header is tapped");
        Assert.DoesNotContain("ERROR", game.Log, StringComparison.Ordinal);
    }

    /// <summary>
    /// Exactly one card may be active, and each tab's selected state must match the slot, so a
    /// second highlighted tab fails as surely as a missing one.
    /// </summary>
    private static void AssertShows(FashionCustomCollectionDialog page, (FashionPieceSlot Slot, string Collection, string Title) tab)
    {
        var shown = Assert.Single(page.Cards, static c => c.GameObject.ActiveSelf);
        Assert.Equal((tab.Collection, true, tab.Title), (shown.Collection!.GetCollectionID(), shown.IsExpanded, page.TitleText!.Text));
        Assert.All(page.SlotTabs, t => Assert.Equal(t.Slot == tab.Slot, t.IsSelected));
    }
}
