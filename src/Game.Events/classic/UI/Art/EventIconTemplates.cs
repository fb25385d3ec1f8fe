/*
 * Builds event icon cards in code and wraps their build functions in keyed templates. The two
 * kinds of icon share one card, which supplies the background, button, title and timer; the radial
 * kind then adds its ring, state labels, badges and flying-item spots before the icon component is
 * attached and given references to them. Parts that depend on the event's state are built hidden,
 * and the component receives them so that they can be shown later. The radial builder is generic,
 * so other goal-counting events can reuse it with their own icon and organizer types.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The event icon templates of the main menu's columns: a 200 by 215 card with the event's title, its goal picture in
/// a filling ring, the remaining time, a badge of rewards ready, and the spot from which goal items fly in.</summary>
public static class EventIconTemplates
{
    public const float Width = 200;
    public const float Height = 215;
    public const string LevelGoalRadial = "LevelGoalIcon";
    public const string Simple = "Simple";

    public static EventIconTemplate LevelGoalRadialTemplate() => new(LevelGoalRadial, BuildLevelGoalRadial);

    /// <summary>
    /// The template holds a function, so a new card is built under the given parent whenever it is
    /// invoked. This kind has a fixed key picture and no ring, badges or flying items.
    /// </summary>
    public static EventIconTemplate SimpleTemplate() => new(Simple, parent =>
    {
        var card = Card(parent, "SimpleEventIcon", out var button, out var title, out var timer);
        UiParts.Icon(card, "art/icons/key", 0, 22, 96);
        return card.GameObject.AddComponent<SimpleEventIcon>(i => (i.IconButton, i.TimerText, i.TitleText) = (button, timer, title));
    });

    /// <summary>
    /// Fixes the type arguments of the generic builder, which gives a method that fits the
    /// template's build function.
    /// </summary>
    private static BaseEventIcon BuildLevelGoalRadial(Transform parent) => BuildRadial<LevelGoalRadialEventIcon, LevelGoalEventOrganizer>(parent, "LevelGoalRadialEventIcon");

    /// <summary>A radial card of any goal-counting event kind; <typeparamref name="TIcon"/> reads its own kind's organizer.</summary>
    public static TIcon BuildRadial<TIcon, TOrganizer>(Transform parent, string name) where TIcon : BaseRadialEventIcon<TOrganizer>, new() where TOrganizer : BaseEventOrganizer
    {
        var card = Card(parent, name, out var button, out var title, out var timer);
        // Backing, track, fill and goal picture share the centre (0, 22) and are created from back
        // to front. The 70 wide goal sits inside the 116 wide backing, and track and fill are both
        // 138 so that the fill covers the track exactly.
        var backing = UiParts.Icon(card, "art/events/icon_backing", 0, 22, 116);
        UiParts.Icon(card, "art/events/ring_track", 0, 22, 138);
        var fill = UiParts.Icon(card, "art/events/ring_fill", 0, 22, 138);
        // Filled mode lets part of the picture show. The vertical method reveals the ring along
        // its height, not by sweeping round it.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        var goal = UiParts.Icon(card, "art/icons/star", 0, 22, 70);
        // "Collect!" and "Ended" take the same place and size as the card's timer pill (0, -84,
        // 150 by 34), so showing one covers the remaining time. A change to the pill's place in
        // Card must be repeated for both.
        var ready = UiParts.Rect("Ready", card, 0, -84, 150, 34);
        UiParts.Art(ready, "art/ui/button_green").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Text", ready, 0, 2, 130, 26), "Collect!", 22, colour: Color.White).RaycastTarget = false;
        var expired = UiParts.Rect("Expired", card, 0, -84, 150, 34);
        UiParts.Art(expired, "art/ui/button_grey").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Text", expired, 0, 2, 130, 26), "Ended", 22, colour: Color.White).RaycastTarget = false;
        // Both labels start hidden, so a new card shows its timer. The icon component gets the two
        // objects below and can switch them on.
        ready.GameObject.SetActive(false);
        expired.GameObject.SetActive(false);
        var ring = card.GameObject.AddComponent<RadialProgressTracker>(r => { r.RadialFillImage = fill; r.MinFillPercent = 0.04f; });
        // The goal picture's own rectangle is the collect point, so items fly to the middle of the
        // ring.
        var flying = FlyingItems(card, goal.GetComponent<RectTransform>()!);
        var icon = card.GameObject.AddComponent<TIcon>(i =>
        {
            i.IconButton = button;
            i.TimerText = timer;
            i.TitleText = title;
            i.GoalPicture = goal;
            i.RadialProgressTracker = ring;
            i.FlyingItemSystem = flying;
            i.FlyingItemSpawnSfx = "";
            i.FlyingItemCollectSfx = "token_arrive";
            i.EventStepCompleteSFX = "goal_completed";
            i.ReadyTextObject = ready.GameObject;
            i.ExpiredTextObject = expired.GameObject;
            // One entry pairs the backing picture with three sprites. The in-progress sprite is
            // the same one the backing was built with, so the first look and the in-progress state
            // agree.
            i.SwappableVisuals =
            [
                new ProgressBarEventSwappableVisual { Image = backing, InProgressSprite = "art/events/icon_backing", ReadySprite = "art/events/icon_backing_ready", ExpiredSprite = "art/events/icon_backing_expired" },
            ];
            // The spread runs the Badges iterator to its end here, which is what creates the badge
            // objects.
            i.NotifierInfos = [.. Badges(card)];
        });
        // Set after AddComponent has returned, because the handler needs the finished icon to
        // place the reward pop on it.
        icon.StepCompleted = step => EventStepRewardPops.Pop(icon, step);
        return icon;
    }

    /// <summary>
    /// Makes the part common to the icon cards and hands back the pieces a component must be wired
    /// to. The button sits on the card itself, and title and timer have their raycasts off so that
    /// they don't take presses meant for it. The pill stays out of the results: callers get just
    /// its text.
    /// </summary>
    public static RectTransform Card(Transform parent, string name, out Button button, out TextElement title, out TextElement timer)
    {
        var card = new GameObject(parent.GameObject.Runtime, name, parent).AddComponent<RectTransform>();
        card.SizeDelta = new Vector2(Width, Height);
        UiParts.Art(card, "art/ui/panel");
        button = card.GameObject.AddComponent<Button>();
        title = UiParts.Label(UiParts.Rect("Title", card, 0, 86, 184, 32), "", 24);
        title.RaycastTarget = false;
        var pill = UiParts.Rect("Timer", card, 0, -84, 150, 34);
        UiParts.Art(pill, "art/ui/button_blue").RaycastTarget = false;
        timer = UiParts.Label(UiParts.Rect("Text", pill, 0, 2, 130, 26), "", 22, colour: Color.White);
        timer.RaycastTarget = false;
        return card;
    }

    /// <summary>
    /// Yields one hidden badge for each value of the icon location enum, so a new value gets a
    /// badge without a change here. As an iterator, it creates nothing until it is enumerated, and
    /// a second enumeration would create a second set.
    /// </summary>
    private static IEnumerable<EventIconNotifierInfo> Badges(RectTransform card)
    {
        foreach (var location in Enum.GetValues<EventDialogFactory.IconLocation>())
        {
            // LEFT puts the badge at x 78 and any other location at -78. At 44 wide, the LEFT
            // badge spans 56 to 100 and ends flush with the right edge of the 200 wide card.
            var badge = UiParts.Rect("Badge" + location, card, location == EventDialogFactory.IconLocation.LEFT ? 78 : -78, 62, 44, 44);
            UiParts.Art(badge, "art/ui/badge_pink", ImageType.Simple).RaycastTarget = false;
            var count = UiParts.Label(UiParts.Rect("Count", badge, 0, 2, 34, 30), "", 24, colour: Color.White);
            count.RaycastTarget = false;
            badge.GameObject.SetActive(false);
            yield return new EventIconNotifierInfo { IconLocation = location, NotifierParentObject = badge.GameObject, NotifierText = count };
        }
    }

    /// <summary>One spawn spot per column, on the side that faces the page's middle, with its "+N" label and x2 graphic.</summary>
    private static CollectionEventFlyingItemSystem FlyingItems(RectTransform card, RectTransform collectPoint)
    {
        var spawns = new List<CollectionEventFlyingItemSpawnPointInfo>();
        // The table lists its locations by hand, unlike Badges, so a new enum value needs a row
        // here to get a spawn spot. For LEFT, the 150 wide root centred at 135 spans 60 to 210 and
        // so reaches past the card's right edge at 100.
        foreach (var (location, x, y) in new[] { (EventDialogFactory.IconLocation.LEFT, 135f, -30f), (EventDialogFactory.IconLocation.RIGHT, -135f, -30f), (EventDialogFactory.IconLocation.PROGRESSBAR, 0f, -180f) })
        {
            var root = UiParts.Rect("Spawn" + location, card, x, y, 150, 150);
            var point = UiParts.Rect("Point", root, 0, 0, 120, 120);
            var labelRect = UiParts.Rect("Amount", root, 0, 84, 140, 48);
            var label = labelRect.GameObject.AddComponent<CollectionEventFlyingItemText>(l => l.Text = UiParts.Label(labelRect, "", 40, colour: Color.FromHex("#E8589A")));
            var x2 = UiParts.Rect("X2", root, 0, -90, 90, 54);
            UiParts.Art(x2, "art/events/x2_tag", ImageType.Simple).RaycastTarget = false;
            // The x2 graphic is part of the card and not made anew per flight, so its motor must
            // not destroy it on arrival.
            var motor = x2.GameObject.AddComponent<FlyToTargetUI>(f => f.DestroyOnComplete = false);
            x2.GameObject.SetActive(false);
            // The root is hidden as well as the x2 graphic inside it, so switching on the root
            // alone leaves the x2 graphic hidden.
            root.GameObject.SetActive(false);
            spawns.Add(new CollectionEventFlyingItemSpawnPointInfo { IconLocation = location, ParentObject = root.GameObject, SpawnPoint = point, AmountText = label, X2MultiplierMotor = motor });
        }
        return card.GameObject.AddComponent<CollectionEventFlyingItemSystem>(s =>
        {
            s.SpawnPoints = spawns;
            s.CollectPoint = collectPoint;
            // The "prefab" is a build function that makes a new 56 pixel item under the parent it
            // is given.
            s.FlyingItemPrefab = static parent => FlyingItem(parent, 56);
        });
    }

    /// <summary>One goal item of <paramref name="size"/> pixels that flies in an arc and is gone on arrival.</summary>
    public static CollectionEventFlyingItem FlyingItem(Transform parent, float size)
    {
        var rect = new GameObject(parent.GameObject.Runtime, "FlyingItem", parent).AddComponent<RectTransform>();
        // Both anchors at zero pin the item to its parent's lower left corner, so its position
        // counts from there and its size stays fixed when the parent's size changes.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(size, size);
        var image = rect.GameObject.AddComponent<Image>(i => { i.PreserveAspect = true; i.RaycastTarget = false; });
        var motor = rect.GameObject.AddComponent<FlyToTargetUI>(f => { f.DipAmount = -60; f.MoveSpeed = 700; });
        return rect.GameObject.AddComponent<CollectionEventFlyingItem>(item => (item.Image, item.Motor) = (image, motor));
    }
}
