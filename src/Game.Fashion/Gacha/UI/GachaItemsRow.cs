/*
 * Builds a masked, sideways-scrolling strip and fills it with a box's catalogue items. Create
 * makes the viewport, the content and a scaled-down section inside it; Show must follow to put
 * items in and size the content to them. Show can run again for another box, as it sets the width
 * and scroll position anew.
 */
using System.Numerics;
using Collection;
using Engine.UI;

namespace Gacha;

/// <summary>A gacha dialog's row of the box's catalogue items, scrolled sideways: the items a key buys first, then the others,
/// each group in the box's order.</summary>
public sealed class GachaItemsRow : Component
{
    public const float Scale = 0.42f;

    private RectTransform? _content;

    public CollectionSection? Section { get; private set; }

    public static GachaItemsRow Create(RectTransform parent, float x, float y, float width, float height)
    {
        var viewport = UiParts.Rect("Items", parent, x, y, width, height);
        viewport.GameObject.AddComponent<RectMask>();
        viewport.GameObject.AddComponent<Image>(i => i.Color = Engine.Rendering.Color.White.WithAlpha(0));
        var content = UiParts.Rect("Content", viewport, 0, 0, width, height);
        viewport.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = content;
            s.Viewport = viewport;
            s.Vertical = false;
            s.MovementType = MovementType.Clamped;
        });
        var section = CollectionSection.Create(content);
        section.Transform.LocalScale = new Vector3(Scale, Scale, 1);
        return viewport.GameObject.AddComponent<GachaItemsRow>(r => { r._content = content; r.Section = section; });
    }

    /// <summary>The catalogue items of the box's rewards; rewards without an item are left out.</summary>
    public static List<CollectionItem> ItemsOf(GachaBox box)
    {
        // OfType drops the nulls left by rewards without a catalogue item, or by a missing
        // collections manager, which gives an empty list.
        var items = box.GetAllItems().Select(r => AllCollectionsManager.Existing?.GetCollectionItem(r)).OfType<CollectionItem>().ToList();
        return [.. items.Where(HasKey), .. items.Where(i => !HasKey(i))];
    }

    /// <summary>
    /// True while fewer copies were bought through the gacha source than it offers: 2 bought of 3
    /// passes, 3 of 3 does not. A disabled source still counts.
    /// </summary>
    private static bool HasKey(CollectionItem item) =>
        item.GetSource<GachaRewardSource>(includeDisabled: true) is { } source && CollectionManager.PurchaseCountOf(item, GachaRewardSource.SOURCE) < source.CountAvailable;

    public void Show(GachaBox box, string analyticsDetails)
    {
        if (Section is null || _content is null)
            return;
        var items = ItemsOf(box);
        // One cell pitch per item keeps them on a single line; an empty box still gets one cell's
        // width.
        Section.GridWidth = Math.Max(1, items.Count) * CollectionSection.CellPitch;
        Section.Initialize(items, analyticsDetails);
        var viewport = GetComponent<RectTransform>()!.SizeDelta;
        // GridWidth is in unscaled units, so it is multiplied by Scale to match what is drawn, and
        // never falls below the viewport's width.
        _content.SizeDelta = new Vector2(Math.Max(viewport.X, Section.GridWidth * Scale), viewport.Y);
        // Moves the centred content right by half its overflow so the row opens at its first item:
        // content 1000 in a viewport of 400 shifts by 300.
        _content.AnchoredPosition = new Vector2((_content.SizeDelta.X - viewport.X) / 2, 0);
    }
}
