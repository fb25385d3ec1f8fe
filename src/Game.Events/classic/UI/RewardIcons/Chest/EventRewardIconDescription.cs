using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>A pop-up panel that lists rewards (a chest's contents) in lines, with a plus sign between neighbours. It sits at the
/// corner it is shown at; a toggle listener (the description manager) decides what a tap does, else a tap shows or hides it.</summary>
public class EventRewardIconDescription : Component
{
    public enum CornerAnchor
    {
        NONE = 0,
        BOT_CENTER = 1,
        BOT_LEFT = 2,
        BOT_RIGHT = 3,
        TOP_CENTER = 4,
        TOP_LEFT = 5,
        TOP_RIGHT = 6,
    }

    public const string HolderName = "GridRewardHolder";
    public const float LineSpacing = 8;
    public const float Padding = 14;

    private readonly List<RectTransform> _allRewardsLines = [];
    private CornerAnchor _defaultAnchor = CornerAnchor.TOP_CENTER;
    private Action<EventRewardIconDescription>? _onToggleAction;

    public RectTransform? DisplayPanelTransform { get; set; }
    public Func<RectTransform, RectTransform>? RewardsLinePrefab { get; set; }
    public Func<RectTransform, Component>? PlusSymbolPrefab { get; set; }
    public Vector2 GridItemSize { get; set; } = new(100, 100);
    public int MaxRewardsPerLine { get; set; } = 3;

    /// <summary>Where the panel sits (from its parent's centre) when shown at each corner.</summary>
    public Dictionary<CornerAnchor, Vector2> AnchorPositions { get; set; } = [];
    public bool StepComplete { get; set; }

    public bool IsShowing { get; private set; }
    public int TotalItemCount { get; private set; }
    public CornerAnchor ShownCorner { get; private set; }
    public IReadOnlyList<RectTransform> Lines => _allRewardsLines;
    public RectTransform RectTransform => GetComponent<RectTransform>()!;

    private int ItemsPerLine => 2 * MaxRewardsPerLine - 1;

    /// <summary>Lays the rewards out line by line; a reward the icon dictionary has no icon for is left out.</summary>
    public void SetUp(IReadOnlyList<EventRewardParameter> rewards, CornerAnchor defaultAnchor)
    {
        if (DisplayPanelTransform is null || RewardsLinePrefab is null)
            return;
        foreach (var line in _allRewardsLines)
            Destroy(line.GameObject);
        _allRewardsLines.Clear();
        TotalItemCount = 0;
        _defaultAnchor = defaultAnchor;
        foreach (var reward in rewards)
            AddIcon(reward);
        FitBody();
    }

    private void AddIcon(EventRewardParameter reward)
    {
        if (EventPresentation.Instance?.RewardIconDictionary.GetRewardIconParameter(reward)?.RewardIconPrefab is not { } template)
            return;
        var line = _allRewardsLines.FirstOrDefault(l => l.Transform.ChildCount < ItemsPerLine);
        if (line is null)
        {
            line = RewardsLinePrefab!(DisplayPanelTransform!);
            line.GameObject.Name += _allRewardsLines.Count;
            _allRewardsLines.Add(line);
        }
        else
            PlusSymbolPrefab?.Invoke(line);
        var holder = UiParts.Rect(HolderName, line, 0, 0, GridItemSize.X, GridItemSize.Y);
        var icon = template.Make(holder.Transform);
        icon.SetIcon(reward, true);
        icon.SetIconScale(GridItemSize.X, GridItemSize.Y);
        icon.SetUpShowDescriptionButton(null);
        TotalItemCount++;
    }

    /// <summary>The body grows to its lines, the lines stacked from the top.</summary>
    private void FitBody()
    {
        var height = _allRewardsLines.Count * (GridItemSize.Y + LineSpacing) - LineSpacing + 2 * Padding;
        var width = Math.Min(TotalItemCount, MaxRewardsPerLine) * (GridItemSize.X + 36) + 2 * Padding;
        DisplayPanelTransform!.SizeDelta = new Vector2(width, Math.Max(height, GridItemSize.Y));
        for (var i = 0; i < _allRewardsLines.Count; i++)
            _allRewardsLines[i].AnchoredPosition = new Vector2(0, height / 2 - Padding - GridItemSize.Y / 2 - i * (GridItemSize.Y + LineSpacing));
    }

    public void Show(CornerAnchor corner)
    {
        ShownCorner = corner == CornerAnchor.NONE ? _defaultAnchor : corner;
        if (AnchorPositions.TryGetValue(ShownCorner, out var position))
            RectTransform.AnchoredPosition = position;
        IsShowing = true;
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
    }

    public void Hide()
    {
        IsShowing = false;
        GameObject.SetActive(false);
    }

    public void SetOnToggleListener(Action<EventRewardIconDescription>? listener) => _onToggleAction = listener;

    public void OnToggle()
    {
        if (_onToggleAction is not null)
            _onToggleAction(this);
        else if (IsShowing)
            Hide();
        else
            Show(_defaultAnchor);
    }
}
