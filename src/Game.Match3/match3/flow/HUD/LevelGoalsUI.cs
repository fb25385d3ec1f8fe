namespace Match3;

/// <summary>The goals panel of the HUD: one display per level goal, <see cref="MaxColumns"/> to a row; rebuilt with the
/// single coin goal when a won level turns to its rewards.</summary>
public sealed class LevelGoalsUI : Component, ILevelGoalsDisplay
{
    public const float CellSize = 78f;
    public const float RowHeight = 74f;

    private readonly List<LevelGoalUI> _goalDisplays = [];
    private readonly List<Engine.UI.RectTransform> _rows = [];
    private int _groupCounter;

    public static LevelGoalsUI? Instance => Match3Services.Find<LevelGoalsUI>();

    /// <summary>Goals per row; 0 keeps every goal in the first row, -1 gives each goal its own row.</summary>
    public int MaxColumns { get; set; } = 2;
    public Engine.UI.RectTransform? UiParent { get; set; }
    public Engine.UI.TextElement? Title { get; set; }

    public IReadOnlyList<LevelGoalUI> GoalDisplays => _goalDisplays;

    public void Init(IReadOnlyList<LevelGoal> goals, bool animateOn)
    {
        Clear();
        GameObject? row = null;
        var rows = goals.Count == 0 ? 0 : MaxColumns switch { 0 => 1, < 0 => goals.Count, _ => (goals.Count + MaxColumns - 1) / MaxColumns };
        var scale = rows > 1 ? 0.8f : 1f;
        for (var i = 0; i < goals.Count; i++)
        {
            if (row is null || (MaxColumns != 0 && (MaxColumns < 0 || i % MaxColumns == 0)))
                row = CreateGroup(rows, scale);
            var display = LevelGoalUI.Create(row.GetComponent<Engine.UI.RectTransform>()!, CellSize * scale);
            _goalDisplays.Add(display);
            display.Show(goals[i], animateOn);
        }
        LayOutRows();
    }

    /// <summary>A new row under the panel, named "GoalsGroup" and its number.</summary>
    public GameObject CreateGroup(int rows = 1, float scale = 1f)
    {
        _groupCounter++;
        var parent = UiParent ?? GetComponent<Engine.UI.RectTransform>()!;
        var rect = UiParts.Rect("GoalsGroup" + _groupCounter, parent, 0, 0, 0, RowHeight * scale);
        _rows.Add(rect);
        return rect.GameObject;
    }

    public LevelGoalUI? GetGoalUI(GoalsManager.GoalType goalType)
    {
        foreach (var display in _goalDisplays)
            if (display.GoalType == goalType)
                return display;
        return null;
    }

    public void Clear()
    {
        _groupCounter = 0;
        _goalDisplays.Clear();
        _rows.Clear();
        var parent = UiParent?.Transform ?? Transform;
        foreach (var child in parent.Children.ToArray())
            Destroy(child.GameObject);
    }

    public void SetText(string text)
    {
        if (Title is not null)
            Title.Text = text;
    }

    public void Flourish(GoalsManager.GoalType goalType) => GetGoalUI(goalType)?.Flourish();

    protected override void Awake()
    {
        Runtime.Singletons.Register(this);
        Runtime.Singletons.Register<ILevelGoalsDisplay>(this);
    }

    protected override void OnDestroy()
    {
        Runtime.Singletons.Unregister(this);
        Runtime.Singletons.Unregister<ILevelGoalsDisplay>(this);
    }

    /// <summary>Rows stacked from the top of the panel, the cells of each row side by side around its centre.</summary>
    private void LayOutRows()
    {
        var y = _rows.Sum(r => r.SizeDelta.Y) / 2;
        foreach (var row in _rows)
        {
            var cells = _goalDisplays.Where(d => d.Transform.Parent == row.Transform).ToList();
            var step = row.SizeDelta.Y + 8;
            row.SizeDelta = new System.Numerics.Vector2(cells.Count * step, row.SizeDelta.Y);
            row.AnchoredPosition = new System.Numerics.Vector2(0, y - row.SizeDelta.Y / 2);
            for (var i = 0; i < cells.Count; i++)
                cells[i].GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition = new System.Numerics.Vector2((i - (cells.Count - 1) / 2f) * step, 0);
            y -= row.SizeDelta.Y;
        }
    }
}
