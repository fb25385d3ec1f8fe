using System.Globalization;
using Engine;
using Engine.UI;

namespace Common;

/// <summary>A label showing a score; with <see cref="AutoUpdate"/> it follows the level's "SCORE" statistic every frame.</summary>
public sealed class ScoreTextUI : Component
{
    public const string SCORE_KEY = "SCORE";

    public TextElement? Text { get; set; }
    public bool AutoUpdate { get; set; }

    public void UpdateText(int score)
    {
        if (Text is not null)
            Text.Text = score.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Update()
    {
        if (AutoUpdate && InGameStats.Instance?.StatsCache is { } stats)
            UpdateText(stats.Get(SCORE_KEY, 0));
    }
}
