/*
 * Measures and places a grid of equal cells. GetPreferredSize and SetLayout both take their column
 * and row counts from Shape, so the reported size and the placed block follow the same rule.
 * SetLayout then turns each child's index into a cell and overwrites the child's size with
 * CellSize. Under the flexible constraint the counts come from the current width, so the width has
 * to be settled before the preferred height means anything.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Places children in cells of one size, row by row from the top left; the block of cells is aligned inside the padding.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; }
    public int ConstraintCount { get; set; } = 2;

    /// <summary>False fills row by row, true column by column.</summary>
    public bool FillColumnsFirst { get; set; }

    public override float GetPreferredSize(int axis)
    {
        var count = LayoutChildren().Count;
        var (columns, rows) = Shape(count);
        return axis == 0
            ? Padding.Horizontal + columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X
            : Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
    }

    public override void SetLayout()
    {
        var children = LayoutChildren();
        var (columns, rows) = Shape(children.Count);
        var width = columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X;
        var height = rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        var startX = StartOffset(0, width);
        var startY = StartOffset(1, height);
        for (var i = 0; i < children.Count; i++)
        {
            // Shape gives at least one row and one column when there are children, and the loop
            // does not run without them, so neither division meets a zero.
            var column = FillColumnsFirst ? i / rows : i % columns;
            var row = FillColumnsFirst ? i % rows : i / columns;
            SetChildAlongAxis(children[i], 0, startX + column * (CellSize.X + Spacing.X), CellSize.X);
            SetChildAlongAxis(children[i], 1, startY + row * (CellSize.Y + Spacing.Y), CellSize.Y);
        }
    }

    private (int Columns, int Rows) Shape(int count)
    {
        if (count == 0)
            return (0, 0);
        int columns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = Math.Max(1, ConstraintCount);
                break;
            case GridConstraint.FixedRowCount:
                var fixedRows = Math.Max(1, ConstraintCount);
                // Rounds up: 5 children in 2 rows need (5 + 1) / 2 = 3 columns. With fewer
                // children than rows the result is one column of count rows.
                return ((count + fixedRows - 1) / fixedRows, Math.Min(fixedRows, count));
            default:
                var inner = InnerSize().X;
                // Since n cells take n widths but only n - 1 gaps, one gap is added before
                // dividing: an inner width of 320 with cells of 100 and gaps of 10 gives 330 / 110
                // = 3. The 0.001 keeps rounding from losing a column that fits exactly.
                columns = Math.Max(1, (int)MathF.Floor((inner + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                break;
        }
        // Keeps the block no wider than its children, so 2 children where 5 would fit are aligned
        // as a block of 2.
        columns = Math.Min(columns, count);
        return (columns, (count + columns - 1) / columns);
    }
}
