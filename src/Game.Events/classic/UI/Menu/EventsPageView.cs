/*
 * Builds the events page in one call to Add and hands back the component that fills it. Add makes
 * the list, strip, columns, empty-page note and flying layer, puts the x2 tag on the Play button,
 * then gives the parts to a new EventDialogFactory. Later changes come back through the factory's
 * ColumnsChanged callback, which runs Refresh. The class keeps no state: the callback's closure
 * holds the note and the tab.
 */
using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The main menu's Events page: the event dialog factory with its progress-bar strip and two icon columns in a list
/// under the page heading, dragged up and down when the cards do not fit, a note while no event runs, and the Events tab's
/// badge with the number of events on the page.</summary>
public static class EventsPageView
{
    public const float ColumnWidth = EventIconTemplates.Width;
    private const float HeadingGap = 14;
    /// <summary>
    /// Goes to both the column layout and the factory, so the two work with the same gap.
    /// </summary>
    private const int IconSpacing = 15;

    /// <summary>
    /// The coin and lives counters and the Play button must each have a RectTransform. The tab may
    /// be null, which leaves out the badge. Call this once per menu, as each call adds another x2
    /// tag to Play.
    /// </summary>
    public static EventDialogFactory Add(RectTransform page, int pageIndex, MainMenuHud.Counters hud, Button play, Action stageSelect, MainMenuPageButton? tab)
    {
        var area = UiParts.Stretched("EventColumns", page);
        (area.AnchorMin, area.AnchorMax, area.Pivot) = (Vector2.Zero, new Vector2(1, 0.5f), new Vector2(0.5f, 1));
        // The anchors span the page's lower half, and the same offset moves the top edge up and
        // adds to the height, so the bottom stays on the page's bottom edge. With an offset of 286
        // on a page 1000 high, the top is 286 above the middle and the height is 500 + 286 = 786.
        area.AnchoredPosition = new Vector2(0, MainMenuLayout.UnderHeading - HeadingGap);
        area.SizeDelta = new Vector2(0, MainMenuLayout.UnderHeading - HeadingGap);
        var cards = ScrolledIconColumns.List(area, catchDrags: true);
        var bar = ScrolledIconColumns.Strip(cards, 480);
        var note = UiParts.Label(UiParts.Rect("NoEvents", page, 0, 40, 420, 120), "No events right now.\nNew ones start soon!", 30, bold: false);
        note.RaycastTarget = false;
        var (left, right) = (Column(cards, "Left", 0), Column(cards, "Right", 1));
        var lives = hud.Lives.GetComponent<RectTransform>()!;
        var playRect = play.GetComponent<RectTransform>()!;
        // One entry per enum value, so a reward type added later flies to the Play button until it
        // gets a case here.
        var flyTo = Enum.GetValues<EventRewardType>()
            .Select(type => new EventRewardTypeFlyToInfo(type, type switch
            {
                EventRewardType.Coins => hud.Coins.GetComponent<RectTransform>()!,
                EventRewardType.Lives or EventRewardType.InfiniteLives or EventRewardType.ExtraMaxLives => lives,
                _ => playRect,
            }))
            .ToList();
        X2Tag(playRect);
        var flyingLayer = UiParts.Stretched("FlyingItems", page);
        // The factory lives beside the pages, not on one: a hidden page's components are not torn down with the menu.
        var holder = new GameObject(page.GameObject.Runtime, "EventDialogFactory", page.Transform.Root);
        return holder.AddComponent<EventDialogFactory>(f =>
        {
            f.StageSelect = stageSelect;
            f.PageIndex = pageIndex;
            f.EventRewardDialogPrefab = EventRewardDialogTemplate.Build;
            f.InteractableEventRewardDialogPrefab = InteractableEventRewardDialogTemplate.Build;
            f.ChestRewardDialogPrefab = Rewards.EventChestRewardDialogTemplate.Build;
            f.ParentEventLayoutGroupRect = area;
            f.ScrolledCards = cards;
            f.ProgressBarParent = bar;
            f.LeftSideEventIconParent = left;
            f.RightSideEventIconParent = right;
            f.FlyingItemsLayer = flyingLayer;
            f.IconHeight = (int)EventIconTemplates.Height;
            f.IconSpacing = IconSpacing;
            f.RewardFlyToInfos = flyTo;
            f.ColumnsChanged = factory => Refresh(factory, note, tab);
            // Sets the note and badge for the starting count, without waiting for the first
            // ColumnsChanged.
            Refresh(f, note, tab);
        });
    }

    private static void Refresh(EventDialogFactory factory, TextElement note, MainMenuPageButton? tab)
    {
        var count = factory.IconCount;
        note.GameObject.SetActive(count == 0);
        if (tab?.Notifiers?.FirstOrDefault() is not { } badge)
            return;
        // A locked tab shows no badge even when events run; the note above depends on the count
        // alone.
        if (count == 0 || tab!.IsLocked)
            badge.Hide();
        else
            badge.Show(count.ToString(CultureInfo.InvariantCulture));
    }

    private static RectTransform Column(RectTransform cards, string side, float anchorX) =>
        ScrolledIconColumns.Column(cards, side, anchorX, ColumnWidth, inset: 40, spacing: IconSpacing);

    /// <summary>The x2 tag over the Play button, shown while the x2 event multiplier lasts.</summary>
    private static void X2Tag(RectTransform playRect)
    {
        var tag = UiParts.Rect("X2Tag", playRect, 150, 40, 96, 58);
        UiParts.Art(tag, "art/events/x2_tag", ImageType.Simple).RaycastTarget = false;
        var timer = UiParts.Rect("Timer", tag, 0, -40, 110, 30);
        UiParts.Art(timer, "art/ui/button_blue").RaycastTarget = false;
        var text = UiParts.Label(UiParts.Rect("Text", timer, 0, 2, 100, 24), "", 20, colour: Color.White);
        text.RaycastTarget = false;
        var goal = UiParts.Icon(tag, "art/icons/star", -50, 0, 40);
        tag.GameObject.SetActive(false);
        // The timer sits on the Play button, not on the tag, so that hiding the tag does not
        // switch off the component that has to show it.
        playRect.GameObject.AddComponent<X2MultiplierTimer>(t =>
        {
            t.TagParent = tag.GameObject;
            t.TimerParent = timer.GameObject;
            t.TimerText = text;
            t.GoalIcon = goal;
        });
    }
}
