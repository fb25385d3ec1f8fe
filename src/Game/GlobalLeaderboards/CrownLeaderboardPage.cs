/*
 * Builds the static layout of the crown board and hands its parts to the
 * CrownLeaderboardPageController already on the page. Fill creates no list rows itself; it leaves
 * the controller an empty content rectangle, a viewport and a row width to work with. The pinned
 * row is the one entry made here.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Game.App;

/// <summary>Lays out the crown board page: the player's name, the Global and Friends tabs, the scrolled list with its row pool
/// and the pinned row of the player at the list's foot.</summary>
public static class CrownLeaderboardPage
{
    public const float ListWidth = 500;
    public const float ListHeight = 468;

    public static CrownLeaderboardPageController Fill(RectTransform page)
    {
        // The page must already carry its controller, as Fill only looks it up and uses it at
        // once.
        var controller = page.GetComponent<CrownLeaderboardPageController>()!;
        var name = PlayerText.Label(UiParts.Rect("Name", page, -90, 262, 200, 40), null, 26);
        name.GameObject.AddComponent<PlayerNameLabel>(l => l.Label = name);
        var tabs = UiParts.Rect("Tabs", page, 129, 262, 250, 56);
        controller.Tabs = tabs.GameObject.AddComponent<SelectableTabs>();
        controller.GlobalTab = ImageSwapSelectableTab.Pill(tabs, "GlobalTab", "Global", -63, 124).Button;
        controller.FriendsTab = ImageSwapSelectableTab.Pill(tabs, "FriendsTab", "Friends", 63, 124).Button;
        // Selected only after both pills exist under the tab strip; index 0 is meant for Global,
        // which is created first.
        controller.Tabs.Select(0);
        var frame = MainMenuPages.Card(page, "BoardFrame", 0, -8, ListWidth + 20, ListHeight + 20);
        var viewport = UiParts.Rect("Board", page, 0, -8, ListWidth, ListHeight);
        viewport.GameObject.AddComponent<RectMask>();
        viewport.GameObject.AddComponent<Image>(i => i.Color = Color.White.WithAlpha(0));
        var content = UiParts.Rect("Rows", viewport, 0, 0, ListWidth, ListHeight);
        // Anchors and pivot all sit at the top centre, so when the content grows taller it extends
        // downwards and the first row keeps its place.
        content.AnchorMin = new Vector2(0.5f, 1);
        content.AnchorMax = new Vector2(0.5f, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        controller.EntriesScrollRect = viewport.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = content;
            s.Viewport = viewport;
            s.Horizontal = false;
            s.MovementType = MovementType.Clamped;
        });
        controller.ViewableWindow = viewport;
        // Gives rows a width of 480, which leaves 10 on each side of the 500-wide list.
        controller.RowWidth = ListWidth - 20;
        // Its parent is the page and not the scrolled content, so it neither moves with the rows
        // nor is clipped by the viewport's mask.
        var pinned = GlobalLeaderboardEntry.Create(page, "PinnedPlayerEntry", ListWidth - 20);
        // The list is centred at -8 and 468 high, so its foot is at -242; adding half a row and 4
        // puts the pinned row's lower edge at -238, just inside it.
        pinned.Rect.AnchoredPosition = new Vector2(0, -8 - ListHeight / 2 + GlobalLeaderboardEntry.Height / 2 + 4);
        controller.StaticPlayerEntryUI = pinned;
        return controller;
    }
}
