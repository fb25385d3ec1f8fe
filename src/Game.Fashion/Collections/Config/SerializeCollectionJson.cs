/*
 * Builds the converter list for collection text and passes it to SerializeJSON for both
 * directions. Each read or write makes a new list.
 */
using Newtonsoft.Json;

namespace Collection;

/// <summary>Reads and writes collection configuration text: rewards, reward sources, collection configurations and their other
/// families as type-tagged records, enumerations by name.</summary>
public static class SerializeCollectionJson
{
    public static List<JsonConverter> Converters()
    {
        // Must come before any reading, since TypeTaggedConverter resolves tags through these
        // mappings.
        CollectionTypes.Register();
        var converters = ProgressionHandler.GetDefaultConverters();
        // One converter per base class: each accepts its family's subclasses too, so a new
        // subclass needs only a type mapping, while a new family needs a line here.
        converters.Add(new TypeTaggedConverter(typeof(RewardSource)));
        converters.Add(new TypeTaggedConverter(typeof(CollectionConfig)));
        converters.Add(new TypeTaggedConverter(typeof(CollectionGameSpecificConfig)));
        converters.Add(new TypeTaggedConverter(typeof(CollectionSource)));
        converters.Add(new TypeTaggedConverter(typeof(CollectionFilter)));
        return converters;
    }

    public static T? FromJson<T>(string? json, T? defaultVal = default) =>
        SerializeJSON.FromJsonConverters(json, Converters(), defaultVal, convertEnumToString: true);

    public static string ToJson(object? value) => SerializeJSON.ToJsonConverters(value, Converters(), convertEnumToString: false);
}
