namespace Gacha;

public static class WhatsInsideOdds
{
    /// <summary>A fraction as a whole percentage, halves to even: 0.125 reads "12%", 0.135 reads "14%".</summary>
    public static string GetOddsText(double fractionOdds) => Math.Round(fractionOdds * 100, MidpointRounding.ToEven).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + "%";
}
