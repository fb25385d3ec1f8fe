using Newtonsoft.Json;

namespace Common;

/// <summary>The season pass artwork chosen by event id: each pass's header background, or the default one.</summary>
public sealed class SeasonPassSkinnableSpritesDictionary
{
    public const string AssetName = "SeasonPassSkinnableSprites";

    [JsonProperty("_defaultSeasonPassHeaderBackgroundSprite")] public string DefaultSeasonPassHeaderBackgroundSprite = "";
    [JsonProperty("_seasonPassHeaderBackgroundDictionary")] public List<SeasonPassHeaderBackgroundData> SeasonPassHeaderBackgroundDictionary = [];

    /// <summary>The sprite address of the pass's header background: the default for an empty id or one without its own.</summary>
    public string GetHeaderBackgroundSprite(string seasonPassEventID) =>
        seasonPassEventID.Length > 0 && Find(seasonPassEventID) is { } entry ? entry.SeasonPassHeaderBackgroundSprite : DefaultSeasonPassHeaderBackgroundSprite;

    private SeasonPassHeaderBackgroundData? Find(string seasonPassEventID) =>
        SeasonPassHeaderBackgroundDictionary.FirstOrDefault(e => e.SeasonPassEventID == seasonPassEventID && e.SeasonPassHeaderBackgroundSprite.Length > 0);
}
