/*
 * Show stores both values, sets the fill and refreshes the text; ShowText changes the text alone.
 */
using System.Globalization;
using Engine.UI;

namespace Experience;

/// <summary>The toast's bar toward the next reward-road milestone, with its "amount/max" text.</summary>
public sealed class ProgressBar : Engine.Core.Component
{
    public TextElement? Text { get; set; }
    public Image? Fill { get; set; }
    public float Amount { get; private set; }
    public float Max { get; private set; }

    public void Show(int amount, int max)
    {
        (Amount, Max) = (amount, max);
        // The cast avoids integer division: 30 of 120 fills 0.25. 150 of 120 stops at 1, and a max
        // of zero or less leaves it empty.
        if (Fill is not null)
            Fill.FillAmount = max > 0 ? Math.Clamp((float)amount / max, 0, 1) : 0;
        ShowText(amount, max);
    }

    public void ShowText(int amount, int max)
    {
        if (Text is not null)
            Text.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", amount, max);
    }
}
