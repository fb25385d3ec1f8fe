namespace Common;

/// <summary>"OfferWallSettings": whether the offerwall is on, from which level it shows, its placement and the currencies whose
/// balances are asked for (the selected one names the button).</summary>
public sealed class OfferWallSettings
{
    public int Version;
    public bool Enabled;
    public int MinLevelForDisplay = -1;
    public string AndroidPlacementId = "";
    public List<string> CurrencyTypes = [];
    public int CurrencyIndex;
}
