/*
 * Builds the crown board's elements under a given page and hands them to the controller already on
 * it. The scroll view consists of a masked viewport and a content rect hanging from its top edge;
 * the controller receives both, the row width and a separate pinned row. Filling and switching the
 * lists is left to that controller.
 */
using System.Numerics;
using Common;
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
        // The page must already carry its controller; Fill looks it up and does not add one.
        var controller = page.GetComponent<CrownLeaderboardPageController>()!;
        var name = PlayerText.Label(UiParts.Rect("Name", page, -90, 262, 200, 40), null, 26);
        name.GameObject.AddComponent<PlayerNameLabel>(l => l.Label = name);
        controller.GlobalTab = UiParts.Button(page, "GlobalTab", "Global", 66, 262, 124, "art/ui/button_pink");
        controller.FriendsTab = UiParts.Button(page, "FriendsTab", "Friends", 192, 262, 124, "art/ui/button_grey");
        // Replaces the size the button builder chose. The centres at 66 and 192 are 126 apart, so
        // tabs 124 wide keep a gap of 2.
        foreach (var tab in new[] { controller.GlobalTab, controller.FriendsTab })
            tab.GetComponent<RectTransform>()!.SizeDelta = new Vector2(124, 56);
        var frame = MainMenuPages.Card(page, "BoardFrame", 0, -8, ListWidth + 20, ListHeight + 20);
        var viewport = UiParts.Rect("Board", page, 0, -8, ListWidth, ListHeight);
        viewport.GameObject.AddComponent<RectMask>();
        // Fully transparent: it gives the viewport a graphic that can receive drags where no row
        // lies, without hiding the card behind.
        viewport.GameObject.AddComponent<Image>(i => i.Color = Color.White.WithAlpha(0));
        var content = UiParts.Rect("Rows", viewport, 0, 0, ListWidth, ListHeight);
        // Anchors and pivot at the top centre make the content grow downwards when its height
        // changes, so the first row stays at the top.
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
        // The same width as the pinned row below, so that the two line up.
        controller.RowWidth = ListWidth - 20;
        var pinned = GlobalLeaderboardEntry.Create(page, "PinnedPlayerEntry", ListWidth - 20);
        // The viewport's lower edge is at -8 - 234 = -242; adding half a row and 4 puts the pinned
        // row's bottom at -238, just inside it.
        pinned.Rect.AnchoredPosition = new Vector2(0, -8 - ListHeight / 2 + GlobalLeaderboardEntry.Height / 2 + 4);
        controller.StaticPlayerEntryUI = pinned;
        return controller;
    }
}
