/*
 * Lays out a collection's items, or a plain item list, as a centred grid and keeps a status line
 * under it current. Create builds the parts that Initialize relies on. GridWidth and Spacing must
 * be set before Initialize, because Place reads them once to size the section and position the
 * cells. Both Initialize forms go through Place, which clears the old cells first. The status text
 * is written by Update, which compares the collection's state with the last one shown.
 */
using System.Numerics;
using Engine.UI;

namespace Collection;

/// <summary>The grid of one single collection: a header with its name and collected count, and one cell per item. Cells are 250
/// wide (gap included) and 240 high, with a row gap below each row but the last.</summary>
public sealed class CollectionSection : Component
{
    public const float CellPitch = 250;
    public const float CellHeight = 240;
    public const float HeaderAndFooter = 202;

    private SingleCollection? _collection;
    private RectTransform? _grid;
    /// <summary>
    /// State behind the current CountText; null until the first write. It includes the collection,
    /// so switching to another one refreshes the text even when the flags and total match.
    /// </summary>
    private (SingleCollection Collection, bool Completed, bool Pending, bool Claimable, int Total)? _shownCount;

    public Vector2 Spacing { get; set; } = new(10, 20);
    public float GridWidth { get; set; } = 1000;
    public TextElement? TitleText { get; private set; }
    public TextElement? CountText { get; private set; }
    public List<CollectionItemIcon> Cells { get; } = [];
    public CollectionCompletionRewardUI? CompletionReward { get; private set; }

    /// <summary>
    /// The last cell in a row needs no gap after it, so one spacing is added to the width first:
    /// 990 wide with spacing 10 gives 1000 / 250 = 4 columns, where 990 alone would give 3. A width
    /// too small for one cell gives 0.
    /// </summary>
    public static int Columns(float width, float spacingX) => Math.Max(0, (int)MathF.Floor((width + spacingX) / CellPitch));

    /// <summary>rows × 240 + (rows − 1) × spacing.y: −spacing.y for no items.</summary>
    public static float CalculateGridHeight(int itemCount, float width, Vector2 spacing)
    {
        var columns = Columns(width, spacing.X);
        var rows = columns == 0 ? 0 : (int)Math.Ceiling(itemCount / (double)columns);
        // For 5 items at width 1000 and spacing (10, 20): 4 columns, 2 rows, 2 × 240 + 20 = 500.
        return rows * CellHeight + (rows - 1) * spacing.Y;
    }

    public float CalculateHeight(int itemCount) => CalculateGridHeight(itemCount, GridWidth, Spacing) + HeaderAndFooter;

    /// <summary>
    /// Before a collection is set this is the height for zero items: −20 + 202 = 182 with the
    /// default spacing.
    /// </summary>
    public float CalculateHeight() => CalculateHeight(_collection?.GetTotalItemCount() ?? 0);

    public static CollectionSection Create(RectTransform parent)
    {
        var rect = UiParts.Rect("Section", parent, 0, 0, 1000, 400);
        var section = rect.GameObject.AddComponent<CollectionSection>();
        section.TitleText = UiParts.Label(UiParts.Rect("Title", rect, 0, 0, 800, 70), "", 48);
        section.CountText = UiParts.Label(UiParts.Rect("Count", rect, 0, 0, 680, 60), "", 40, bold: false);
        section.CompletionReward = CollectionCompletionRewardUI.Create(rect, 0, 0);
        section._grid = UiParts.Rect("Grid", rect, 0, 0, 1000, 240);
        return section;
    }

    /// <summary>Fills the grid with the collection's items; a second call rebuilds it.</summary>
    public void Initialize(SingleCollection collection, string analyticsDetails = "")
    {
        _collection = collection;
        var height = Place(collection.GetItems(), analyticsDetails);
        // Positions are relative to the section's centre, so −height / 2 + 50 is 50 above the
        // bottom edge and the title's height / 2 − 50 is 50 below the top.
        CountText!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-130, -height / 2 + 50);
        CompletionReward!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(GridWidth / 2 - 140, -height / 2 + 50);
        CompletionReward.Show(collection);
        TitleText!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, height / 2 - 50);
        TitleText.Text = collection.GetDisplayName();
    }

    /// <summary>The item-list form: a cell per given item, in order, without header or completion panel.</summary>
    public void Initialize(List<CollectionItem> items, string analyticsDetails)
    {
        // A null collection makes Update return early, so nothing writes the status line in this
        // form.
        _collection = null;
        TitleText!.GameObject.SetActive(false);
        CountText!.GameObject.SetActive(false);
        CompletionReward!.GameObject.SetActive(false);
        Place(items, analyticsDetails);
    }

    /// <summary>Sizes the section and its grid for the items and adds their cells; gives the section's height.</summary>
    private float Place(List<CollectionItem> items, string analyticsDetails)
    {
        Clear();
        var rect = GameObject.GetComponent<RectTransform>()!;
        var height = CalculateHeight(items.Count);
        rect.SizeDelta = new Vector2(GridWidth, height);
        var gridHeight = height - HeaderAndFooter;
        _grid!.SizeDelta = new Vector2(GridWidth, gridHeight);
        // Puts the grid's top edge 100 below the section's top, leaving 102 of the 202 below it.
        // At height 702 the grid is 500 high, centred at 351 − 100 − 250 = 1.
        _grid.AnchoredPosition = new Vector2(0, height / 2 - 100 - gridHeight / 2);
        // At least one column, because the loop divides by this number.
        var columns = Math.Max(1, Columns(GridWidth, Spacing.X));
        for (var i = 0; i < items.Count; i++)
        {
            // Cell centres, filled left to right and then down. With width 1000 and a grid 500
            // high, item 5 (i = 4) starts the second row at x = −375, y = 250 − 120 − 260 = −130.
            // Spacing.X affects only the column count; the horizontal step stays CellPitch.
            var x = -GridWidth / 2 + CellPitch / 2 + i % columns * CellPitch;
            var y = gridHeight / 2 - CellHeight / 2 - i / columns * (CellHeight + Spacing.Y);
            // An item without a template leaves its slot empty, since positions follow i. Cells
            // can then be shorter than the item list, so their indexes need not match.
            if (CollectionManager.Existing?.GetIcon(items[i].Config) is not { } template)
            {
                Engine.Logging.Log.Error($"[Collections] No cell shows {items[i].Config.Reward?.GetRewardType()} rewards; {items[i].GetDisplayName()} is left out of the grid");
                continue;
            }
            var cell = template.Make(_grid, x, y);
            cell.Transform.LocalScale = Vector3.One;
            cell.Init(items[i], analyticsDetails);
            Cells.Add(cell);
        }
        return height;
    }

    public void Clear()
    {
        foreach (var cell in Cells)
            Destroy(cell.GameObject);
        Cells.Clear();
    }

    private static string SetRewardText(SingleCollection collection) => collection.CanClaimRewards()
        ? $"All {collection.GetTotalItemCount()} collected: claim the set reward"
        : $"Collect all {collection.GetTotalItemCount()} to claim the set reward";

    protected override void Update()
    {
        if (_collection is null || CountText is null)
            return;
        // Holds each value the text depends on, including claimability, which SetRewardText reads
        // for itself. Completion takes precedence over a pending reward below.
        var now = (_collection, _collection.IsCompleted(), CompletionReward?.IsRewardPending == true, _collection.CanClaimRewards(), _collection.GetTotalItemCount());
        if (now == _shownCount)
            return;
        _shownCount = now;
        CountText.Text = now.Item2 ? "Set complete!"
            : now.Item3 ? SetRewardText(_collection)
            : $"Collect all {now.Item5} and max them to complete the set";
    }
}
