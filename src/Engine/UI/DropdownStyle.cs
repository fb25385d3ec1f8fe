using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>How a drop-down draws its open list. Sizes are canvas units; text settings default to the caption's.</summary>
public sealed record DropdownStyle
{
    public Sprite? ListSprite { get; init; }
    public Color ListColor { get; init; } = Color.White;
    public float ItemHeight { get; init; } = 64;
    public float Padding { get; init; } = 12;

    /// <summary>The background of the item of the current value.</summary>
    public Color SelectedItemColor { get; init; } = new(250, 200, 220);

    public Sprite? CheckSprite { get; init; }
    public TextSettings? ItemText { get; init; }

    /// <summary>How far above its own canvas the list canvas sorts.</summary>
    public int SortingOrderAbove { get; init; } = 30000;
}
