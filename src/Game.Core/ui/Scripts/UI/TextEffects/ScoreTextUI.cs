using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>A label showing a score; with <see cref="AutoUpdate"/> it follows the level's "SCORE" statistic, rewritten only
/// when the score changes.</summary>
public sealed class ScoreTextUI : Component
{
    public const string SCORE_KEY = "SCORE";

    private int? _shown;

    public TextElement? Text { get; set; }
    public bool AutoUpdate { get; set; }

    public void UpdateText(int score)
    {
        if (Text is null || _shown == score)
            return;
        Text.Text = score.ToString(CultureInfo.InvariantCulture);
        _shown = score;
    }

    protected override void Update()
    {
        if (AutoUpdate && InGameStats.Instance?.StatsCache is { } stats)
            UpdateText(stats.Get(SCORE_KEY, 0));
    }
}
