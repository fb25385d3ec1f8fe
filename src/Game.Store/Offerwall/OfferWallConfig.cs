namespace Common;

/// <summary>"offer-wall-config.json", downloaded from the wall's content release: whether the wall may start and show, its
/// placement, the currencies whose balances are asked for (the selected one names the button) and the button's text entry.</summary>
public sealed class OfferWallConfig
{
    public const string FILE_NAME = "offer-wall-config.json";

    public int Version;
    public bool EnableWall;
    public string iOSPlacementId = "";
    public string AndroidPlacementId = "";
    public List<string> CurrencyTypes = [];
    public int CurrencyIndex;
    public string ButtonLocalizationTable = "";
    public string ButtonLocalizationID = "";
    public bool VerboseBugsnagInfo = true;
}
