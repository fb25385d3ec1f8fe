/*
 * Builds and runs one selectable tab. Create assembles the background, picture and dot, binds them
 * to the component, then wires the button and applies the deselected look. A tap does not change
 * the tab itself: it calls Select on the owning Dialog, and the colours change only when Select or
 * Deselect is called on the tab. The dot works apart from selection, as Update asks the collection
 * each frame whether it is new.
 */
using Engine.Rendering;
using Engine.UI;
using Fashion;

namespace Collection;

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
    /// <summary>
    /// Read only when Tint runs, so a new value shows at the next Select or Deselect.
    /// </summary>
    public Color SelectedColor { get; set; } = Color.White;
    /// <summary>
    /// An alpha of 90 out of 255 leaves the picture about 35% opaque.
    /// </summary>
    public Color DeselectedColor { get; set; } = new(255, 255, 255, 90);
    private static readonly Color SelectedBackground = new(255, 170, 210, 255);
    public GameObject? Notifier { get; private set; }
    public bool IsSelected { get; private set; }
    private Image? _background;
    public FashionCustomCollectionDialog? Dialog { get; set; }

    public static FashionSlotTab Create(RectTransform row, FashionPieceSlot? slot, SingleCollection collection, float x)
    {
        // A tab without a slot takes the collection's ID into its object name instead, which keeps
        // such tabs distinguishable.
        var rect = UiParts.Rect("SlotTab_" + (slot?.ToString() ?? collection.GetCollectionID()), row, x, 0, Size, Size);
        var background = UiParts.Art(rect, "art/ui/panel");
        var image = Picture(rect, collection.GetConfig().Images);
        // The offset is 52 / 2 - 8 = 18, and half the dot's 16 is 8, so its outer edges meet the
        // tab's edge at 26.
        var notifier = UiParts.Rect("Notifier", rect, Size / 2 - 8, Size / 2 - 8, 16, 16);
        UiParts.Art(notifier, "art/ui/button_pink").RaycastTarget = false;
        var tab = rect.GameObject.AddComponent<FashionSlotTab>(t =>
        {
            t.Slot = slot;
            t.Collection = collection;
            t.FashionImage = image;
            t._background = background;
            t.Notifier = notifier.GameObject;
        });
        tab.Button = rect.GameObject.AddComponent<Button>();
        // Dialog is read at tap time, so it may be assigned after Create returns; until then a tap
        // does nothing.
        tab.Button.OnClick.AddListener(() => tab.Dialog?.Select(tab));
        // Must follow the binding above, since Tint skips an image or background that is not set.
        tab.Deselect();
        return tab;
    }

    /// <summary>The collection's hero piece, else its icon.</summary>
    private static Image Picture(RectTransform tab, CollectionCardImages images)
    {
        // A null and an empty hero address both fall through to the icon, and a null or empty icon
        // to the fallback picture.
        if (images.Hero is not { Length: > 0 } hero)
            return UiParts.Icon(tab, images.Icon is { Length: > 0 } icon ? icon : CollectionItemPicture.FallbackAddress, 0, 0, Size - 10);
        var image = UiParts.Rect("Hero", tab, 0, 0, Size - 8, Size - 8).GameObject.AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            i.Type = ImageType.Simple;
            i.RaycastTarget = false;
        });
        // The sprite loads asynchronously, so the returned image can still be without it.
        image.GameObject.AddComponent<AddressableUIImage>().LoadAddressableSpriteAsync(hero);
        return image;
    }

    public void Select() => Tint(true);

    public void Deselect() => Tint(false);

    private void Tint(bool selected)
    {
        IsSelected = selected;
        if (FashionImage is not null)
            FashionImage.Color = selected ? SelectedColor : DeselectedColor;
        if (_background is not null)
            _background.Color = selected ? SelectedBackground : Color.White;
    }

    protected override void Update()
    {
        // A tab without a collection counts as not new. The comparison below limits SetActive to
        // real changes.
        var isNew = Collection?.IsNew() == true;
        if (Notifier is not null && Notifier.ActiveSelf != isNew)
            Notifier.SetActive(isNew);
    }
}
