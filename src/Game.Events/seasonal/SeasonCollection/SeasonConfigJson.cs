using Collection;
using Engine.Logging;

namespace Events2;

/// <summary>Reads a season's configuration: the collection families (configurations, reward sources) and rewards type-tagged.</summary>
public static class SeasonConfigJson
{
    /// <summary>The configuration, or none with one error naming the event or key when the text does not read.</summary>
    public static SeasonCollectionEvent2Config? Read(string? text, string owner)
    {
        SeasonCollectionTypes.Register();
        var config = string.IsNullOrEmpty(text) ? null : SerializeCollectionJson.FromJson<SeasonCollectionEvent2Config>(text);
        if (config is null)
            Log.Error("[Events2] The season configuration of " + owner + " does not read; the season is left out");
        return config;
    }
}
