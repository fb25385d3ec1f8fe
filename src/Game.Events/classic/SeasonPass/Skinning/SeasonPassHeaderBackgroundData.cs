namespace Common;

/// <summary>The header background (a sprite address) of one season pass, by its event id.</summary>
public sealed class SeasonPassHeaderBackgroundData
{
    public string SeasonPassEventID = "";
    public string SeasonPassHeaderBackgroundSprite = "";
}
