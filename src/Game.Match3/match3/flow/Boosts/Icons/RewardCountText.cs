using System.Globalization;
using Engine.UI;

namespace Match3;

/// <summary>The "x3" under a counted reward's picture; a single one shows no count.</summary>
public static class RewardCountText
{
    public static void Show(TextElement text, int quantity)
    {
        text.GameObject.SetActive(quantity >= 2);
        if (quantity >= 2)
            text.Text = "x" + quantity.ToString(CultureInfo.InvariantCulture);
    }

    public static void ShowAlways(TextElement text, int quantity)
    {
        text.Text = "x" + quantity.ToString(CultureInfo.InvariantCulture);
        text.GameObject.SetActive(true);
    }
}
