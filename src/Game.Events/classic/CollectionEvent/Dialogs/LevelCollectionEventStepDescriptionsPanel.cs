/*
 * Lays out a step's rewards in lines and shows what the step still needs. The dialog calls SetUp
 * first, then AddIcon once per reward, and later Show or Hide as the player presses the step's
 * mark. Rewards and plus signs are both children of a line, so the line capacity counts them
 * together. StepComplete is set from outside and decides whether Show writes a text or clears it.
 */
using System.Globalization;
using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>The panel of one step on the step-track dialog: its rewards in lines joined by plus signs, and what the step still needs.</summary>
public class LevelCollectionEventStepDescriptionsPanel : Component
{
    public Func<Transform, GameObject>? PlusSymbolPrefab { get; set; }
    public RectTransform? RewardsGrid { get; set; }
    public Func<Transform, RectTransform>? RewardsLinePrefab { get; set; }
    public Vector2 GridItemSize { get; set; } = new(100, 100);
    public int MaxRewardsPerLine { get; set; } = 3;
    /// <summary>
    /// Added to the grid's X position the first time a panel with a single reward is shown.
    /// </summary>
    public float XPosShiftIfOnlyOneItem { get; set; }
    public TextElement? DescriptionText { get; set; }

    /// <summary>{0} = what the step still needs.</summary>
    public string DescriptionString { get; set; } = "{0} more to go";

    public bool StepComplete { get; set; }

    /// <summary>
    /// Lines in the order they were made; AddIcon takes the first with room.
    /// </summary>
    private readonly List<RectTransform> _allRewardsLines = [];
    private int _numPlusSymbolsPerLine;
    private int _numTotalItemsPerLine;
    private int _totalItemCount;
    private bool _didShift;

    /// <summary>
    /// Counts only rewards that got an icon, not those AddIcon turned away.
    /// </summary>
    public int RewardCount => _totalItemCount;

    public void SetUp()
    {
        _allRewardsLines.Clear();
        _didShift = false;
        _totalItemCount = 0;
        _numPlusSymbolsPerLine = MaxRewardsPerLine - 1;
        // With 3 rewards per line there are 2 plus signs, so a line is full at 5 children. Without
        // SetUp this stays 0 and no line ever has room.
        _numTotalItemsPerLine = MaxRewardsPerLine + _numPlusSymbolsPerLine;
    }

    public void AddIcon(EventRewardParameter reward, EventRewardIconParameter iconParam)
    {
        if (RewardsGrid is null || RewardsLinePrefab is null || iconParam.RewardIconPrefab is not { } template)
            return;
        // Three rewards bring a line to 1, 3 and then 5 children; a fourth finds no room and opens
        // a second line.
        var line = _allRewardsLines.FirstOrDefault(l => l.Transform.Children.Count < _numTotalItemsPerLine);
        if (line is null)
        {
            line = RewardsLinePrefab(RewardsGrid.Transform);
            line.GameObject.Name += _allRewardsLines.Count.ToString(CultureInfo.InvariantCulture);
            _allRewardsLines.Add(line);
        }
        // A sign goes before each reward except the first of its line, so no line starts or ends
        // with one.
        if (line.Transform.Children.Count > 0)
            PlusSymbolPrefab?.Invoke(line.Transform);
        var holder = new GameObject(Runtime, "GridRewardHolder", line.Transform).AddComponent<RectTransform>();
        holder.SizeDelta = GridItemSize;
        holder.Transform.LocalScale = Vector3.One;
        var icon = template.Make(holder.Transform);
        icon.SetIcon(reward, true);
        icon.SetIconScale(GridItemSize.X, GridItemSize.Y);
        icon.SetUpShowDescriptionButton(null);
        _totalItemCount++;
    }

    public void SetText(int value)
    {
        if (DescriptionText is null)
            return;
        if (StepComplete)
        {
            DescriptionText.Text = "";
            // With no text underneath, the grid moves to the vertical middle.
            if (RewardsGrid is not null)
                RewardsGrid.AnchoredPosition = RewardsGrid.AnchoredPosition with { Y = 0 };
            return;
        }
        DescriptionText.Text = string.Format(CultureInfo.CurrentCulture, DescriptionString, value.ToString("N0", CultureInfo.CurrentCulture));
    }

    public void Show(int value)
    {
        SetText(value);
        // The shift is added to the current position, so the flag keeps it from piling up each
        // time the panel opens.
        if (!_didShift && _totalItemCount == 1 && RewardsGrid is not null)
        {
            RewardsGrid.AnchoredPosition += new Vector2(XPosShiftIfOnlyOneItem, 0);
            _didShift = true;
        }
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    public bool IsActive() => GameObject.ActiveSelf;
}
