using System.Globalization;
using Engine;
using Engine.UI;

namespace Match3;

/// <summary>The score of the HUD, rewritten every frame from the level statistics.</summary>
public sealed class LevelScoreUI : Component
{
    public TextElement? Text { get; set; }

    protected override void Update()
    {
        if (Text is not null)
            Text.Text = LevelScore.Current().ToString("N0", CultureInfo.InvariantCulture);
    }
}
