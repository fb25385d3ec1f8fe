using Engine.UI;

namespace Fashion;

/// <summary>One group of the wardrobe grid: its header with the button count and the container of its buttons in display order.</summary>
public sealed class DressUpPieceScrollerGroup(DressUpPieceScroller.GroupType type, RectTransform? header, TextElement? headerText, string headerFormat, RectTransform pieceParent)
{
    public DressUpPieceScroller.GroupType Type { get; } = type;
    public RectTransform? Header { get; } = header;
    public TextElement? HeaderText { get; } = headerText;

    /// <summary>The header's text, "{0}" standing for the count.</summary>
    public string HeaderFormat { get; } = headerFormat;
    public RectTransform PieceParent { get; } = pieceParent;
    public List<DressUpPieceButton> SortedButtons { get; } = [];
}
