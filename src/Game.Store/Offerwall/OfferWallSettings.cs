namespace Common;

/// <summary>"OfferWallSettings": whether the offerwall is on, from which level it shows, and where its files are: the content
/// store's address (absolute, or relative to the game server) and the tag of the release to use.</summary>
public sealed class OfferWallSettings
{
    public int Version;
    public bool Enabled;
    public string BucketPath = "";
    public string DataTag = "";
    public int MinLevelForDisplay = -1;
}
