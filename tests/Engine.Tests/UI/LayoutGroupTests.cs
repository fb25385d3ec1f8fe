/*
 * Checks how layout groups place and size their children, how fitters size a rectangle from its
 * content and how a canvas scaler turns a screen size into a factor. The group tests configure a
 * group and hand it to Place, which adds children, steps the host and returns the resulting
 * rectangles as one string to compare. The fitter tests instead force a rebuild at once, without a
 * frame, and read the size. The scaler test calls the calculation directly.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutGroupTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private string Place(LayoutGroup group, int children, float childWidth = 50, float childHeight = 40)
    {
        // ToList creates the children now; left lazy, they would appear only after the step that
        // is to lay them out.
        var rects = Enumerable.Range(0, children).Select(i => _ui.Element($"C{i}", 0, 0, childWidth, childHeight, group)).ToList();
        _ui.Host.Step();
        // Canvas rectangles have y up, so RectangleF.Bottom, which is Y plus Height, is the upper
        // edge here. The group's Bottom minus a child's is therefore the distance down from the
        // group's top.
        var origin = group.RectTransform.CanvasRect;
        // Positions relative to the group's top left, y down, as "x,y wxh".
        return string.Join(" ", rects.Select(r =>
        {
            var c = r.CanvasRect;
            return $"{c.Left - origin.Left},{origin.Bottom - c.Bottom} {c.Width}x{c.Height}";
        }));
    }

    /// <summary>
    /// Three children of 50 take 150 of the 300. Centred, they start at (300 - 150) / 2 = 75 across
    /// and (100 - 40) / 2 = 30 down. At the lower right, with padding of 20 and 10, they start at
    /// 300 - 20 - 150 = 130 and 100 - 10 - 40 = 50.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, TextAnchor.UpperLeft, "0,0 50x40 50,0 50x40 100,0 50x40")]
    [InlineData(10, 0, 5, 0, 10, TextAnchor.UpperLeft, "10,5 50x40 70,5 50x40 130,5 50x40")]
    [InlineData(0, 0, 0, 0, 0, TextAnchor.MiddleCenter, "75,30 50x40 125,30 50x40 175,30 50x40")]
    [InlineData(0, 20, 0, 10, 0, TextAnchor.LowerRight, "130,50 50x40 180,50 50x40 230,50 50x40")]
    public void HorizontalGroupPlacesChildrenByPaddingSpacingAndAlignment(float left, float right, float top, float bottom, float spacing, TextAnchor alignment, string expected)
    {
        var group = _ui.Element("Row", 0, 0, 300, 100).GameObject.AddComponent<HorizontalLayoutGroup>(g =>
        {
            g.Padding = new RectOffset(left, right, top, bottom);
            g.Spacing = spacing;
            g.ChildAlignment = alignment;
            // Expansion is off so that the spare room stays free for the alignment to place the
            // children in.
            g.ChildForceExpandWidth = false;
            g.ChildForceExpandHeight = false;
        });

        Assert.Equal(expected, Place(group, 3));
    }

    /// <summary>
    /// Forced expansion of the width resizes nothing while the group does not control the width, as
    /// the first case shows. With the height controlled and expanded, two children share 200 - 10,
    /// so each gets 95 and the second starts at 105.
    /// </summary>
    [Theory]
    [InlineData(false, false, "0,0 50x40 0,50 50x40")]
    [InlineData(true, false, "0,0 200x40 0,50 200x40")]
    [InlineData(true, true, "0,0 200x95 0,105 200x95")]
    public void VerticalGroupControlsAndExpandsChildSizes(bool controlWidth, bool expandHeight, string expected)
    {
        var group = _ui.Element("Column", 0, 0, 200, 200).GameObject.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.Spacing = 10;
            g.ChildControlWidth = controlWidth;
            g.ChildControlHeight = expandHeight;
            g.ChildForceExpandWidth = true;
            g.ChildForceExpandHeight = expandHeight;
        });
        var placed = Place(group, 2);

        Assert.Equal(expected, placed);
    }

    /// <summary>
    /// A cell and its gap take 60, so (200 + 10) / 60 gives 3 flexible columns. Two columns are 110
    /// wide and centre at (200 - 110) / 2 = 45. Two fixed rows put 5 children in 3 columns, a block
    /// of 170 by 110 that starts at 30,190 when set to the lower right.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 0, TextAnchor.UpperLeft, "0,0 60,0 120,0 0,60 60,60")]
    [InlineData(GridConstraint.FixedColumnCount, 2, TextAnchor.UpperLeft, "0,0 60,0 0,60 60,60 0,120")]
    [InlineData(GridConstraint.FixedColumnCount, 2, TextAnchor.UpperCenter, "45,0 105,0 45,60 105,60 45,120")]
    [InlineData(GridConstraint.FixedRowCount, 2, TextAnchor.LowerRight, "30,190 90,190 150,190 30,250 90,250")]
    public void GridFillsRowsOfCells(GridConstraint constraint, int count, TextAnchor alignment, string expected)
    {
        var group = _ui.Element("Grid", 0, 0, 200, 300).GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(50, 50);
            g.Spacing = new Vector2(10, 10);
            g.Constraint = constraint;
            g.ConstraintCount = count;
            g.ChildAlignment = alignment;
        });

        // Splitting at spaces makes positions and sizes alternate, and the even entries are the
        // positions.
        var placed = Place(group, 5).Split(' ').Where((_, i) => i % 2 == 0);

        Assert.Equal(expected, string.Join(" ", placed));
    }

    [Fact]
    public void Content_size_fitter_grows_to_its_groups_preferred_size_and_layout_elements_override_children()
    {
        var rect = _ui.Element("Row", 0, 0, 10, 10);
        rect.GameObject.AddComponent<HorizontalLayoutGroup>(g =>
        {
            g.Padding = new RectOffset(5, 5, 5, 5);
            g.Spacing = 2;
            g.ChildControlWidth = true;
            g.ChildControlHeight = true;
        });
        rect.GameObject.AddComponent<ContentSizeFitter>(f =>
        {
            f.HorizontalFit = FitMode.PreferredSize;
            f.VerticalFit = FitMode.PreferredSize;
        });
        // The 1 by 1 rectangles must not count: the expected 112 by 30 is made of the preferred
        // sizes, the padding and the spacing.
        foreach (var width in new[] { 30f, 70f })
            _ui.Element("Child", 0, 0, 1, 1, rect).GameObject.AddComponent<LayoutElement>(e => { e.PreferredWidth = width; e.PreferredHeight = 20; });

        LayoutRebuilder.ForceRebuildLayoutImmediate(rect);

        Assert.Equal(new Vector2(5 + 30 + 2 + 70 + 5, 5 + 20 + 5), rect.Size);
    }

    /// <summary>A max fitter takes its content's size up to its parent's and no further, on each fitted axis only.</summary>
    [Theory]
    [InlineData(60f, 60f)]
    [InlineData(140f, 100f)]
    public void Max_content_size_fitter_fits_its_content_but_never_grows_past_its_parent(float contentWidth, float expectedWidth)
    {
        var parent = _ui.Element("Parent", 0, 0, 100, 40);
        var rect = _ui.Element("Fitted", 0, 0, 10, 10, parent);
        // The preferred height of 200 would show if the vertical axis, which is given no fit, were
        // sized too; the height has to stay 10.
        rect.GameObject.AddComponent<LayoutElement>(e => { e.PreferredWidth = contentWidth; e.PreferredHeight = 200; });
        rect.GameObject.AddComponent<MaxContentSizeFitter>(f => f.HorizontalFit = FitMode.PreferredSize);

        LayoutRebuilder.ForceRebuildLayoutImmediate(parent);

        Assert.Equal(new Vector2(expectedWidth, 10), rect.Size);
    }

    /// <summary>
    /// Against 1080 by 1920, a screen of 540 by 1920 has the ratios 0.5 and 1. A match of 0.5
    /// blends them geometrically, to the square root of 0.5 × 1 = 0.7071, and not to their mean of
    /// 0.75.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 1920, 0f, 0.5f)]
    [InlineData(540, 1920, 1f, 1f)]
    [InlineData(540, 1920, 0.5f, 0.70710677f)]
    public void CanvasScalerMatchesWidthHeightOrABlend(int width, int height, float match, float expected)
    {
        var scaler = _ui.Canvas.GameObject.AddComponent<CanvasScaler>(s => s.MatchWidthOrHeight = match);

        Assert.Equal(expected, scaler.ComputeScaleFactor(new System.Drawing.SizeF(width, height)), 5);
    }
}
