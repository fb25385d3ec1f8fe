/*
 * Shows one collection item and the ways to get it. Create builds the parts with empty texts, Show
 * fills them for an item, and the caller then opens the dialog. Show asks each section whether it
 * applies, activates it accordingly and passes the item to one of them. Hiding destroys the whole
 * object, so a new dialog must be created for the next use.
 */
using Common;
using Engine;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;

namespace Collection;

/// <summary>What an item is and how to get it: its picture, name and level, the section its legacy source chooses (buy with
/// coins, already owned, locked by level) and, when the configuration allows it, the where-to-find list of its sources.</summary>
public sealed class CollectionItemWhereToGetDialog : BasePopupDialogController
{
    private const float FrameHeight = 760;

    /// <summary>
    /// Order matters: Show fills the last match, so the currency section, added last, wins over
    /// locked, and locked over already owned.
    /// </summary>
    public List<CollectionItemWhereToGetSection> WhereToGetSections { get; } = [];
    public CollectionItem? Item { get; private set; }
    public Image? Picture { get; private set; }
    public TextElement? LevelText { get; private set; }
    public WhereToFindUI? WhereToFind { get; private set; }
    public WhereToGetCurrencySection? CurrencySection { get; private set; }

    public static CollectionItemWhereToGetDialog Create(Runtime runtime)
    {
        // The title is empty until Show sets it. Sorting order 120 is higher than the collection
        // page's 110.
        var dialog = CollectionDialogParts.Build<CollectionItemWhereToGetDialog>(runtime, "CollectionItemWhereToGetDialog", 120, 500, FrameHeight, "");
        var frame = dialog.Frame!;
        var glow = UiParts.Rect("Glow", frame, 0, 200, 230, 230);
        UiParts.Art(glow, "art/ui/badge_gold", ImageType.Simple).RaycastTarget = false;
        dialog.Picture = UiParts.Rect("Picture", glow, 0, 0, 200, 200).GameObject.AddComponent<Image>(i => { i.PreserveAspect = true; i.Type = ImageType.Simple; i.RaycastTarget = false; });
        dialog.LevelText = UiParts.Label(UiParts.Rect("Level", frame, 0, 64, 400, 36), "", 24, bold: false);
        dialog.CurrencySection = CurrencySectionPart(frame);
        dialog.WhereToGetSections.Add(MessageSection<WhereToGetAlreadyOwnedSection>(frame, "Already owned", "art/icons/check", out _));
        // Built without a message; its label is handed to the section as LockedLevelText, whereas
        // the already-owned text is fixed and its label is discarded.
        var locked = MessageSection<WhereToGetLockedSection>(frame, "", "art/icons/lock", out var lockedText);
        locked.LockedLevelText = lockedText;
        dialog.WhereToGetSections.Add(locked);
        dialog.WhereToGetSections.Add(dialog.CurrencySection);
        var panel = UiParts.Rect("WhereToFind", frame, 0, -200, 440, 300);
        UiParts.Label(UiParts.Rect("Heading", panel, 0, 130, 420, 36), "Where to find", 26);
        var lines = UiParts.Rect("Lines", panel, 0, -20, 440, 250);
        dialog.WhereToFind = panel.GameObject.AddComponent<WhereToFindUI>(w => w.SourceParent = lines);
        return dialog;
    }

    /// <summary>Fills the dialog for the item; the section of the last matching kind is filled, every matching one is shown.</summary>
    public void Show(CollectionItem item)
    {
        Item = item;
        if (TitleText is not null)
            TitleText.Text = item.GetDisplayName();
        // An item without a picture address leaves the picture as it is. The loader component is
        // reused if Show runs again on this dialog.
        if (Picture is not null && CollectionItemPicture.AddressOf(item.Reward, large: true) is { } address)
            Picture.GameObject.GetOrAddComponent<AddressableUIImage>().LoadAddressableSpriteAsync(address);
        // Without a reward the level line keeps its present text, which is empty after Create.
        if (LevelText is not null && item.Reward is { } reward)
            LevelText.Text = reward.IsCollected() ? $"Level {reward.GetUpgradeLevel()} of {reward.GetMaxUpgradeCount()}" : "Not collected yet";
        // If already owned and currency both match, both become active but only currency receives
        // the item. If none matches, all are inactive, an error is logged, and the where-to-find
        // part is still updated.
        CollectionItemWhereToGetSection? chosen = null;
        foreach (var section in WhereToGetSections)
        {
            var shows = section.ShouldShow(item);
            section.GameObject.SetActive(shows);
            if (shows)
                chosen = section;
        }
        if (chosen is null)
            Log.Error("Cannot find section for: " + item.GetDisplayName());
        chosen?.Show(item);
        // Comparing with true makes a missing collections manager count as no, so the list is
        // hidden.
        if (AllCollectionsManager.Existing?.ShouldShowWhereToFind() == true)
            WhereToFind?.Show(item);
        else
            WhereToFind?.Hide();
    }

    /// <summary>
    /// The base hide runs first, while the object still exists; nothing should use the dialog after
    /// this call.
    /// </summary>
    public override void InternalHideDialog()
    {
        base.InternalHideDialog();
        Destroy(GameObject);
    }

    /// <summary>
    /// The can't-afford label is a sibling of the CanAfford group, not its child, so switching that
    /// group off leaves the label visible.
    /// </summary>
    private static WhereToGetCurrencySection CurrencySectionPart(RectTransform frame)
    {
        var rect = UiParts.Rect("CurrencySection", frame, 0, 2, 420, 90);
        var affordable = UiParts.Rect("CanAfford", rect, 0, 0, 420, 90);
        var buy = UiParts.Rect("PurchaseButton", affordable, 0, 0, 260, 84);
        UiParts.Art(buy, "art/ui/button_green");
        UiParts.Label(UiParts.Rect("Caption", buy, -50, 4, 110, 56), "Buy", 30, colour: Color.White);
        var price = PurchaseButton.Add(buy, (40, 3, 44), (92, 4, 80, 56), 30);
        var cantAfford = UiParts.Label(UiParts.Rect("CantAfford", rect, 0, -54, 420, 30), "", 22, bold: false, colour: Color.FromHex("#C0392B"));
        var section = rect.GameObject.AddComponent<WhereToGetCurrencySection>(s =>
        {
            s.PurchaseButton = price;
            s.CanAffordParent = affordable.GameObject;
            s.CantAffordText = cantAfford;
        });
        // Attached last because the handler belongs to the section, which itself needs the price
        // button in its initializer.
        price.Button!.OnClick.AddListener(section.OnPurchaseClicked);
        return section;
    }

    /// <summary>
    /// Names the object after the section type and returns the label through the out parameter, so
    /// a caller can change the message later.
    /// </summary>
    private static T MessageSection<T>(RectTransform frame, string message, string icon, out TextElement text) where T : CollectionItemWhereToGetSection, new()
    {
        var rect = UiParts.Rect(typeof(T).Name, frame, 0, 2, 420, 70);
        UiParts.Icon(rect, icon, -150, 0, 52);
        text = UiParts.Label(UiParts.Rect("Message", rect, 30, 0, 320, 50), message, 30);
        return rect.GameObject.AddComponent<T>();
    }
}
