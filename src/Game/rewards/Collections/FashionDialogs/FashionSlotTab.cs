/*
 * Builds and runs one tappable tab for a collection. Create lays out the picture and the dot, then
 * wires the button to the owning dialog's Select. The tab only recolours itself through Select and
 * Deselect, so clearing the previously selected tab is left to its caller. The dot is polled each
 * frame instead.
 */
using Collection;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Fashion;

namespace Game.App;

/// <summary>One clothing slot's tab on the core collection's page: its collection's picture, bright while selected, with a dot
/// while that collection is new. A tap selects the tab on the owning page. A tab without a slot holds a collection of mixed
/// pieces (a pop-up store's).</summary>
public sealed class FashionSlotTab : Component
{
    public const float Size = 52;

    public FashionPieceSlot? Slot { get; private set; }
    public SingleCollection? Collection { get; private set; }
    public Button? Button { get; private set; }
    public Image? FashionImage { get; private set; }
    public Color SelectedColor { get; set; } = Color.White;
    public Color DeselectedColor { get; set; } = new(255, 255, 255, 110);
    public GameObject? Notifier { get; private set; }
    public bool IsSelected { get; private set; }
    public FashionCustomCollectionDialog? Dialog { get; set; }

    public static FashionSlotTab Create(RectTransform row, FashionPieceSlot? slot, SingleCollection collection, float x)
    {
        var rect = UiParts.Rect("SlotTab_" + (slot?.ToString() ?? collection.GetCollectionID()), row, x, 0, Size, Size);
        UiParts.Art(rect, "art/ui/panel");
        // A null or empty icon address both fail the length pattern and use the fallback picture.
        var address = collection.GetConfig().Images.Icon is { Length: > 0 } icon ? icon : CollectionItemPicture.FallbackAddress;
        var image = UiParts.Icon(rect, address, 0, 0, Size - 10);
        // With Size 52 the centre is at 26 - 8 = 18, so the 16-unit dot ends at 26, flush with the
        // tab's corner.
        var notifier = UiParts.Rect("Notifier", rect, Size / 2 - 8, Size / 2 - 8, 16, 16);
        UiParts.Art(notifier, "art/ui/button_pink").RaycastTarget = false;
        var tab = rect.GameObject.AddComponent<FashionSlotTab>(t =>
        {
            t.Slot = slot;
            t.Collection = collection;
            t.FashionImage = image;
            t.Notifier = notifier.GameObject;
        });
        tab.Button = rect.GameObject.AddComponent<Button>();
        // Dialog is read at the tap, not captured here, so it may be assigned after Create; while
        // it is null a tap does nothing.
        tab.Button.OnClick.AddListener(() => tab.Dialog?.Select(tab));
        tab.Deselect();
        return tab;
    }

    public void Select() => Tint(true);

    public void Deselect() => Tint(false);

    /// <summary>
    /// IsSelected is recorded even without an image. A changed SelectedColor or DeselectedColor
    /// shows only at the next call.
    /// </summary>
    private void Tint(bool selected)
    {
        IsSelected = selected;
        if (FashionImage is not null)
            FashionImage.Color = selected ? SelectedColor : DeselectedColor;
    }

    protected override void Update()
    {
        // A missing collection counts as not new. The comparison with ActiveSelf limits SetActive
        // to frames where the state changes.
        var isNew = Collection?.IsNew() == true;
        if (Notifier is not null && Notifier.ActiveSelf != isNew)
            Notifier.SetActive(isNew);
    }
}
