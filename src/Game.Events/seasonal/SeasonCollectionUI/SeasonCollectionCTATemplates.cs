/*
 * Assembles two main-menu buttons and hands their parts to the components that keep them up to
 * date. Collection and Chest follow the same path: Backing makes the root with its picture and
 * Button, Caption adds the timer pill, Badge adds the corner marker, and the button component is
 * added last, when there are references to give it. Texts start empty or as placeholders, and the
 * badges start hidden until the button components have something to show.
 */
using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Builds the season's two buttons of the right-hand column: the collection (token picture, collected items, the
/// balance in a tag, a badge with what can be bought, the time left) and the chest (its picture, a badge while affordable, the
/// time left). They sit under the season pass's button.</summary>
public static class SeasonCollectionCTATemplates
{
    /// <summary>
    /// Goes into PreferredIconSlot, as ChestSlot does, so the two values have to differ for the
    /// buttons to ask for separate places.
    /// </summary>
    public const int CollectionSlot = 2;
    public const int ChestSlot = 3;
    public const string ChestArt = "art/chests/chest_closed";

    public static SeasonCollection2CTAButton Collection(AllMainMenuCTAs columns)
    {
        var rect = Backing(columns, "SeasonCollectionButton", "art/ui/badge_gold", out var backing, out var button);
        var token = UiParts.Icon(rect, SeasonTokenArt.DefaultAddress, 0, 12, 44);
        var items = UiParts.Label(UiParts.Rect("Items", rect, 0, -12, 80, 22), "", 18, colour: Color.White);
        // The label lies over the button, so it is taken out of raycasts and can't become the
        // target of a tap itself; the other texts and pills here follow the same rule.
        items.RaycastTarget = false;
        var tag = UiParts.Rect("TokenTag", rect, -40, 30, 62, 26);
        UiParts.Art(tag, "art/ui/button_blue").RaycastTarget = false;
        var balance = UiParts.Label(UiParts.Rect("Count", tag, 0, 1, 56, 22), "0", 16, colour: Color.White);
        balance.RaycastTarget = false;
        // The animator and its state handler sit on the tag's own object, so the tag can grow and
        // shrink without scaling the rest of the button.
        var tagAnimator = tag.GameObject.AddComponent<Engine.Animation.Animator>(a => a.Controller = SeasonTokenTagAnimations.Controller());
        var tagStates = tag.GameObject.AddComponent<Common.AnimatorStateHandler>();
        var timer = Caption(rect, out var low);
        var badge = Badge(rect, out var count);
        return rect.GameObject.AddComponent<SeasonCollection2CTAButton>(c =>
        {
            c.PreferredIconSlot = CollectionSlot;
            c.OnClickButton = button;
            c.Backing = backing;
            c.TokenImage = token;
            c.CollectionText = items;
            c.TokenTagCounterText = balance;
            (c.TokenTagAnimator, c.TokenTagAnimatorStateHandler) = (tagAnimator, tagStates);
            c.Timer = timer;
            c.LowTimeViews = [low];
            c.NotifierInfo = new EventIconNotifierInfo { NotifierParentObject = badge, NotifierText = count };
        });
    }

    public static SeasonGachaCTAButton Chest(AllMainMenuCTAs columns)
    {
        var rect = Backing(columns, "SeasonChestButton", "art/ui/badge_pink", out var backing, out var button);
        UiParts.Icon(rect, ChestArt, 0, 8, 62);
        var timer = Caption(rect, out _);
        var badge = Badge(rect, out var mark);
        // The mark is written once here, because SeasonGachaCTAButton only switches the badge on
        // and off and doesn't set its text.
        mark.Text = "!";
        return rect.GameObject.AddComponent<SeasonGachaCTAButton>(c =>
        {
            c.PreferredIconSlot = ChestSlot;
            c.OnClickButton = button;
            c.TimerView = timer;
            c.Notifier = badge;
            // SeasonGachaCTAButton.Initialize returns early without a SkinningUI, and the backing
            // is registered on that same component so that the skin run there has a picture to
            // work on.
            c.SkinningUI = rect.GameObject.AddComponent<Common.Skinning.SkinningUI>();
            Common.Skinning.ThemeSkin.AddSlots(c.SkinningUI, backing);
        });
    }

    /// <summary>
    /// Needs columns whose RightSideEventIconParent is already set, since the new button is
    /// parented to it.
    /// </summary>
    private static RectTransform Backing(AllMainMenuCTAs columns, string name, string art, out Image backing, out Button button)
    {
        var rect = UiParts.Rect(name, columns.RightSideEventIconParent!, 0, 0, 92, CtaColumns.IconHeight);
        backing = UiParts.Art(rect, art, ImageType.Simple);
        UiParts.Icon(rect, "art/events/icon_backing", 0, 8, 78);
        button = rect.GameObject.AddComponent<Button>();
        return rect;
    }

    /// <summary>The time left in a pill under the button; it turns red once the season is nearly over.</summary>
    private static TimerView Caption(RectTransform rect, out GameObject lowTime)
    {
        var caption = UiParts.Rect("Caption", rect, 0, -36, 90, 28);
        UiParts.Art(caption, "art/ui/button_blue").RaycastTarget = false;
        // The low-time picture has the same 90 by 28 size as the caption, so it covers the whole
        // pill when active. It starts inactive and goes out to the caller: Collection lists it in
        // LowTimeViews, while Chest discards it.
        var low = UiParts.Rect("LowTime", caption, 0, 0, 90, 28);
        UiParts.Art(low, "art/ui/button_pink").RaycastTarget = false;
        low.GameObject.SetActive(false);
        lowTime = low.GameObject;
        var hours = Text(caption, "Hours");
        var days = Text(caption, "Days");
        return caption.GameObject.AddComponent<TimerView>(t => (t.HoursTimerText, t.DaysTimerText) = (hours, days));
    }

    private static TextElement Text(RectTransform parent, string name)
    {
        var label = UiParts.Label(UiParts.Rect(name, parent, 0, 2, 82, 24), "", 18, colour: Color.White);
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Returns the badge object and its text separately, because visibility and content are set
    /// apart: Collection passes both on in its notifier info, Chest writes a fixed mark.
    /// </summary>
    private static GameObject Badge(RectTransform rect, out TextElement text)
    {
        var badge = UiParts.Rect("Badge", rect, 34, 34, 34, 34);
        UiParts.Art(badge, "art/ui/badge_pink", ImageType.Simple).RaycastTarget = false;
        text = UiParts.Label(UiParts.Rect("Count", badge, 0, 1, 28, 26), "", 20, colour: Color.White);
        text.RaycastTarget = false;
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }
}
