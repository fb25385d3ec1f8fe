/*
 * Turns an item count into a grid shape and then into cell corners. GridSize proposes columns and
 * rows from the constraint or the room, Lines fits them to the count and adds the line length, and
 * CellPositions places each item, giving an incomplete last line its own start offset. With a
 * flexible constraint the shape follows the rectangle's present size, so the preferred size does
 * too.
 */
using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>A grid of equal cells whose last, incomplete line is aligned on its own, so with a centred alignment it sits centred under the full lines.</summary>
public class CenteredGridLayoutGroup : LayoutGroup
{
    public enum Corner { UpperLeft = 0, UpperRight = 1, LowerLeft = 2, LowerRight = 3 }

    public enum Axis { Horizontal = 0, Vertical = 1 }

    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public Corner StartCorner { get; set; }
    public Axis StartAxis { get; set; }
    public GridConstraint Constraint { get; set; }
    public int ConstraintCount { get; set; } = 2;
    public bool FlexibleConstraintBalanced { get; set; } = true;

    public override float GetPreferredSize(int axis)
    {
        var (columns, rows, _) = Lines(LayoutChildren().Count);
        return axis == 0
            ? Padding.Horizontal + columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X
            : Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
    }

    public override void SetLayout()
    {
        var children = LayoutChildren();
        var positions = CellPositions(children.Count);
        for (var i = 0; i < children.Count; i++)
        {
            SetChildAlongAxis(children[i], 0, positions[i].X, CellSize.X);
            SetChildAlongAxis(children[i], 1, positions[i].Y, CellSize.Y);
        }
    }

    /// <summary>Top-left corner of each item's cell in layout space (x right, y down from the group's top left).</summary>
    public Vector2[] CellPositions(int count)
    {
        if (count == 0)
            return [];
        var (columns, rows, line) = Lines(count);
        // 0 when the last line is full; inLastLine is then false for each item and the separate
        // offsets go unused.
        var rest = count % line;
        var horizontal = StartAxis == Axis.Horizontal;
        var x0 = StartOffset(0, Span(columns, CellSize.X, Spacing.X));
        var y0 = StartOffset(1, Span(rows, CellSize.Y, Spacing.Y));
        // Only the start axis differs from the full lines: 5 items in 3 columns of 100 without
        // spacing leave a last line of 200, not 300, so when centred it starts 50 further in.
        var xl = StartOffset(0, Span(horizontal ? rest : columns, CellSize.X, Spacing.X));
        var yl = StartOffset(1, Span(horizontal ? rows : rest, CellSize.Y, Spacing.Y));
        var positions = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var column = horizontal ? i % line : i / line;
            var row = horizontal ? i / line : i % line;
            // Indices count from the start corner, positions from the top left: with 3 columns a
            // right-hand corner turns column 0 into 2.
            if (StartCorner is Corner.UpperRight or Corner.LowerRight)
                column = columns - 1 - column;
            if (StartCorner is Corner.LowerLeft or Corner.LowerRight)
                row = rows - 1 - row;
            var inLastLine = i >= count - rest;
            var x = inLastLine ? xl : x0;
            var y = inLastLine ? yl : y0;
            positions[i] = new Vector2(x + (CellSize.X + Spacing.X) * column, y + (CellSize.Y + Spacing.Y) * row);
        }
        return positions;
    }

    /// <summary>Used columns, used rows and the items per line along the start axis.</summary>
    private (int Columns, int Rows, int Line) Lines(int count)
    {
        if (count == 0)
            return (0, 0, 1);
        var (x, y) = GridSize(count);
        // The balanced shape can fall short: along a horizontal start axis 7 items may get 3 by 2,
        // and the added row makes it 3 by 3.
        if (x * y < count)
        {
            if (StartAxis == Axis.Horizontal)
                y++;
            else
                x++;
        }
        // The used counts shrink to the items, so 2 items in a line of 4 are aligned as 2 columns;
        // the line length stays 4 because items wrap by it.
        return StartAxis == Axis.Horizontal
            ? (Math.Clamp(x, 1, count), Math.Clamp(y, 1, Ceiling(count, x)), x)
            : (Math.Clamp(x, 1, Ceiling(count, y)), Math.Clamp(y, 1, count), y);
    }

    private (int X, int Y) GridSize(int count)
    {
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                var columns = Math.Max(1, ConstraintCount);
                return (columns, Ceiling(count, columns));
            case GridConstraint.FixedRowCount:
                var rows = Math.Max(1, ConstraintCount);
                return (Ceiling(count, rows), rows);
        }
        var size = RectTransform.Size;
        var x = Fit(size.X - Padding.Horizontal, CellSize.X, Spacing.X);
        var y = Fit(size.Y - Padding.Vertical, CellSize.Y, Spacing.Y);
        // Keeps the grid near square: with room for 5 by 4, 7 items have a root of about 2.65 and
        // get 3 by 2. A start axis with room for just one cell is left as it is.
        if (FlexibleConstraintBalanced && (StartAxis == Axis.Horizontal ? x : y) >= 2)
        {
            var root = MathF.Sqrt(count);
            var (up, down) = ((int)MathF.Ceiling(root), (int)MathF.Floor(root));
            (x, y) = StartAxis == Axis.Horizontal ? (Math.Min(x, up), Math.Min(y, down)) : (Math.Min(x, down), Math.Min(y, up));
        }
        return (x, y);
    }

    /// <summary>
    /// One gap is added to the room because the last cell has none after it: (320 + 10) / 110 gives
    /// 3. The 0.001 keeps rounding from losing a cell that just fits, too small a room still gives
    /// 1, and a step of 0 or less counts as unlimited.
    /// </summary>
    private static int Fit(float room, float cell, float spacing) =>
        cell + spacing <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((room + spacing + 0.001f) / (cell + spacing)));

    private static int Ceiling(int count, int per) => (count + per - 1) / per;

    private static float Span(int cells, float cell, float spacing) => cells * cell + Math.Max(0, cells - 1) * spacing;
}
