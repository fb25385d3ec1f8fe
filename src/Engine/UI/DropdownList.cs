/*
 * Builds the open list of a Dropdown as a separate canvas object and removes it again. Open
 * creates the root, copies the owner canvas's render mode, sorting layer and scaler settings, and
 * lets Build add the blocker, the panel and one item per option. Clicks go back to the owner: the
 * blocker calls Hide and an item calls Pick, and both lead to Close. Options and style are read
 * once while building, so later changes show only when the list is opened again.
 */
using System.Drawing;
using Engine.Text;
using Color = Engine.Rendering.Color;

namespace Engine.UI;

/// <summary>The open list of a drop-down: a canvas of its own sorted above the drop-down's, with a full-screen blocker that closes it
/// and one button per option. It opens below the drop-down, or above it when there is no room below.</summary>
public sealed class DropdownList : Component
{
    public Dropdown? Owner { get; private set; }
    public IReadOnlyList<Button> Items => _items;

    private readonly List<Button> _items = [];

    internal static DropdownList Open(Dropdown owner, Canvas ownerCanvas)
    {
        var root = new GameObject(owner.Runtime, owner.Name + " List");
        var canvas = root.AddComponent<Canvas>(c =>
        {
            c.RenderMode = ownerCanvas.RenderMode;
            c.SortingLayer = ownerCanvas.SortingLayer;
            c.SortingOrder = ownerCanvas.SortingOrder + owner.Style.SortingOrderAbove;
        });
        // The scaler comes from the outermost canvas because a nested one takes its scale from
        // there. With equal scales, the owner's canvas rectangle can be used unchanged to place
        // the panel.
        if (ownerCanvas.Root.GameObject.GetComponent<CanvasScaler>() is { } scaler)
            root.AddComponent<CanvasScaler>(s =>
            {
                s.ScaleMode = scaler.ScaleMode;
                s.ReferenceResolution = scaler.ReferenceResolution;
                s.MatchWidthOrHeight = scaler.MatchWidthOrHeight;
                s.ScaleFactor = scaler.ScaleFactor;
            });
        root.AddComponent<GraphicRaycaster>();
        var list = root.AddComponent<DropdownList>(l => l.Owner = owner);
        list.Build(owner, canvas);
        return list;
    }

    internal void Close()
    {
        // Deactivated first, so the list stops showing and taking clicks without relying on when
        // Destroy takes effect.
        GameObject.SetActive(false);
        Destroy(GameObject);
    }

    private void Build(Dropdown owner, Canvas canvas)
    {
        // Created before the panel, so it lies beneath it in hierarchy order and catches only the
        // clicks that miss the panel.
        var blocker = Child("Blocker", canvas.RectTransform);
        blocker.Stretch();
        // A clear image draws nothing but is still a raycast target, which the button needs to be
        // hit.
        blocker.GameObject.AddComponent<Image>(i => i.Color = Color.Clear);
        blocker.GameObject.AddComponent<Button>().OnClick.AddListener(owner.Hide);

        var style = owner.Style;
        var anchor = owner.RectTransform.CanvasRect;
        // Three options in the default style take 3 * 64 + 2 * 12 = 216 units.
        var height = owner.Options.Count * style.ItemHeight + 2 * style.Padding;
        // Y points up, so RectangleF.Bottom (Y + Height) is the drop-down's upper edge. At height
        // 216, an anchor Y of 300 puts the panel at 84, below; an anchor Y of 100 would give -116,
        // so the panel starts at that upper edge.
        var bottom = anchor.Y - height >= 0 ? anchor.Y - height : anchor.Bottom;
        var panel = Child("Panel", canvas.RectTransform);
        panel.PlaceInParent(new RectangleF(anchor.X, bottom, anchor.Width, height));
        panel.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = style.ListSprite;
            i.Type = ImageType.Sliced;
            i.Color = style.ListColor;
        });
        // The style's text settings win, then the caption's, then the defaults.
        var text = style.ItemText ?? owner.CaptionText?.Settings ?? new TextSettings();
        for (var index = 0; index < owner.Options.Count; index++)
            _items.Add(Item(owner, panel, index, text));
    }

    private Button Item(Dropdown owner, RectTransform panel, int index, TextSettings text)
    {
        var style = owner.Style;
        var width = panel.Size.X - 2 * style.Padding;
        // Rows count down from the panel's top: in a panel 216 high with the default style, item 0
        // starts at 216 - 12 - 64 = 140 and item 1 at 76.
        var top = panel.Size.Y - style.Padding - (index + 1) * style.ItemHeight;
        var item = Child("Item " + index, panel);
        item.PlaceInParent(new RectangleF(style.Padding, top, width, style.ItemHeight));
        var current = index == owner.Value;
        var background = item.GameObject.AddComponent<Image>(i => i.Color = current ? style.SelectedItemColor : Color.Clear);
        var button = item.GameObject.AddComponent<Button>(b => b.TargetGraphic = background);
        // The index is this method's parameter, so each listener keeps its own; the caller's loop
        // variable would be shared by them all.
        button.OnClick.AddListener(() => owner.Pick(index));
        var option = owner.Options[index];
        // The column is reserved on every item once there is a check sprite, so the labels line up
        // although only the current item shows it.
        var check = style.CheckSprite is null ? 0 : style.ItemHeight;
        var picture = option.Image is null ? 0 : style.ItemHeight;
        if (current && style.CheckSprite is { } checkSprite)
            Picture(item, "Check", checkSprite, 0, style.ItemHeight);
        if (option.Image is { } image)
            Picture(item, "Image", image, check, style.ItemHeight);
        var label = Child("Label", item);
        label.Stretch(left: check + picture + 8, right: 8);
        label.GameObject.AddComponent<TextElement>(t =>
        {
            t.Text = option.Text;
            t.Settings = text with { Horizontal = HorizontalAlignment.Left, Vertical = VerticalAlignment.Middle, RichText = false };
        });
        return button;
    }

    private void Picture(RectTransform item, string name, Rendering.Sprite sprite, float left, float size)
    {
        var rect = Child(name, item);
        // A margin of 15% on each side leaves 70% for the picture: 44.8 units of a 64 unit row.
        rect.PlaceInParent(new RectangleF(left + size * 0.15f, size * 0.15f, size * 0.7f, size * 0.7f));
        rect.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
    }

    private RectTransform Child(string name, RectTransform parent) =>
        new GameObject(Runtime, name, parent.Transform).AddComponent<RectTransform>();
}
