using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>A bar filled by a score up to its last threshold, with a tier mark at the point of the bar each threshold reaches;
/// a mark lights up once the score passes it. With <see cref="AutoUpdate"/> it follows the level's "SCORE" statistic.</summary>
public sealed class ScoreMeterUI : Component
{
    public const string SCORE_KEY = ScoreTextUI.SCORE_KEY;

    private static readonly Color Unreached = new(150, 140, 150, 200);

    private readonly List<Image> _meterIcons = [];
    private readonly List<LayoutElement> _meterSpacers = [];
    private int? _shown;

    /// <summary>Makes one tier mark under the marks' parent: a rectangle of no width (the mark sits on the point) and its picture.</summary>
    public Func<RectTransform, Image>? MeterIconPrefab { get; set; }
    public RectTransform? TierIconsParent { get; set; }
    public Slider? ProgressMeter { get; set; }
    public bool AutoUpdate { get; set; }
    public IReadOnlyList<int> ScoreThresholds { get; private set; } = [10, 100, 1000];
    public IReadOnlyList<Image> MeterIcons => _meterIcons;
    public IReadOnlyList<LayoutElement> MeterSpacers => _meterSpacers;

    /// <summary>Builds the marks for rising thresholds: spacer, mark, spacer, mark..., each spacer as wide as its threshold's step.</summary>
    public void Init(IReadOnlyList<int> scoreThresholds)
    {
        ScoreThresholds = scoreThresholds;
        foreach (var child in TierIconsParent?.Transform.Children.ToList() ?? [])
            Destroy(child.GameObject);
        _meterIcons.Clear();
        _meterSpacers.Clear();
        _shown = null;
        if (TierIconsParent is null || scoreThresholds.Count == 0)
            return;
        for (var i = 0; i < scoreThresholds.Count; i++)
        {
            var spacer = UiParts.Rect("Spacer" + i, TierIconsParent, 0, 0, 0, 0);
            _meterSpacers.Add(spacer.GameObject.AddComponent<LayoutElement>(e => e.PreferredWidth = 0));
            var mark = UiParts.Rect("Tier" + i, TierIconsParent, 0, 0, 0, 0);
            mark.GameObject.AddComponent<LayoutElement>(e => (e.PreferredWidth, e.FlexibleWidth) = (0, 0));
            if (MeterIconPrefab?.Invoke(mark) is { } icon)
                _meterIcons.Add(icon);
        }
        SizeSpacers();
    }

    /// <summary>Each spacer's share of the bar is its threshold's step over the last threshold.</summary>
    public static float[] SpacerShares(IReadOnlyList<int> thresholds)
    {
        var last = (float)thresholds[^1];
        return [.. thresholds.Select((t, i) => (t - (i == 0 ? 0 : thresholds[i - 1])) / last)];
    }

    public void UpdateMeter(int currScore)
    {
        if (_shown == currScore || ScoreThresholds.Count == 0)
            return;
        _shown = currScore;
        ShowProgress(currScore / (float)ScoreThresholds[^1]);
        for (var i = 0; i < _meterIcons.Count; i++)
            _meterIcons[i].Color = currScore >= ScoreThresholds[i] ? Color.White : Unreached;
    }

    public void ShowProgress(float val) => ProgressMeter?.SetValueWithoutNotify(Math.Clamp(val, 0, 1));

    protected override void Update()
    {
        if (AutoUpdate && InGameStats.Instance?.StatsCache is { } stats)
            UpdateMeter(stats.Get(SCORE_KEY, 0));
    }

    private void SizeSpacers()
    {
        var iconsFlexible = Math.Max(0, _meterSpacers.Count == 0 ? 0 : TierIconsParent!.Transform.Children
            .Select(c => c.GameObject.GetComponent<LayoutElement>()).Where(e => e is not null && !_meterSpacers.Contains(e)).Sum(e => Math.Max(0, e!.FlexibleWidth)));
        var room = Math.Clamp(100 - iconsFlexible, 0, 100);
        var shares = SpacerShares(ScoreThresholds);
        for (var i = 0; i < _meterSpacers.Count; i++)
            _meterSpacers[i].FlexibleWidth = room * shares[i];
    }
}
