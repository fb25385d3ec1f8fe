namespace Gacha;

/// <summary>The chances a what's-inside list shows are each item's own: every item of a box is drawn apart from the others.</summary>
public static class WhatsInsideOdds
{
    public const string PerItemHeading = "CHANCE PER ITEM";

    /// <summary>Says that the chances are per item, so a box of several items may show chances adding up past 100%.</summary>
    public static string PerItemNote(int items) => items == 1
        ? "Chance of the box's one item"
        : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Chances are per item: each of the {items} items is drawn on its own");

    /// <summary>A fraction as a whole percentage, halves to even: 0.125 reads "12%", 0.135 reads "14%".</summary>
    public static string GetOddsText(double fractionOdds) => Math.Round(fractionOdds * 100, MidpointRounding.ToEven).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + "%";
}
