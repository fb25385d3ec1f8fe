using Engine.Data;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Common;

/// <summary>Reads event definitions from JSON texts (the built-in list and remote configuration): the header picks the family,
/// the family's definition is made, gets its defaults and is then overwritten by the text's fields.</summary>
public static class EventDefinitionReader
{
    private const string Tag = "<color=cyan>[EventManager]</color> ";

    private static readonly JsonSerializerSettings OverwriteSettings = new() { ObjectCreationHandling = ObjectCreationHandling.Replace };

    /// <summary>Has the JSON library prepare on a pool thread how it reads the texts and the definitions of these families, so that
    /// the first real read does not build that on the main thread.</summary>
    public static Task PrepareBeside(IReadOnlyList<EventFamily> families) =>
        JsonPreparation.PrepareBeside([static () => new RemoteEventHeader(), .. families.Select(static f => (Func<object>)f.CreateDefinition)], OverwriteSettings);

    public static RemoteEventHeader? ReadHeader(string json) => Read<RemoteEventHeader>(json, "An event text");

    /// <summary>The text read as a <typeparamref name="T"/>; none (one error naming <paramref name="what"/>) when it does not read.</summary>
    public static T? Read<T>(string json, string what) where T : class
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(json);
        }
        catch (JsonException exception)
        {
            Log.Error(Tag + what + " does not read as JSON and is skipped: " + exception.Message);
            return null;
        }
    }

    /// <summary>Overwrites the definition's fields that the text names; false (logged) when the text does not read.</summary>
    public static bool Overwrite(BaseEventDataScriptableObject definition, string json)
    {
        try
        {
            JsonConvert.PopulateObject(json, definition, OverwriteSettings);
            return true;
        }
        catch (JsonException exception)
        {
            Log.Error(Tag + "The event " + definition.EventID + " could not take its remote text: " + exception.Message);
            return false;
        }
    }

    /// <summary>A new definition of the family the text names, filled from the text; none (logged) for an unknown kind, a text that
    /// does not read, or a definition that cannot run.</summary>
    public static BaseEventDataScriptableObject? Create(string json, IReadOnlyList<EventFamily> families, bool remote)
    {
        var (definition, problems, skipped) = Check(json, families, remote, basis: null);
        if (problems.Count > 0)
            Log.Error(Tag + string.Join("; ", problems));
        else if (skipped.Count > 0)
            Log.Warning(Tag + string.Join("; ", skipped));
        return definition;
    }

    /// <summary>The definition the text makes, over the definition <paramref name="basis"/> makes when given (a built-in one the text
    /// overrides), or each reason it is refused, one for each field at fault; none and no reason for an empty text. Also each field the
    /// text names that the definition skips, refused or not. Logs nothing.</summary>
    public static (BaseEventDataScriptableObject? Definition, IReadOnlyList<string> Problems, IReadOnlyList<string> Skipped) Check(string json, IReadOnlyList<EventFamily> families, bool remote, string? basis)
    {
        RemoteEventHeader? header;
        try
        {
            header = JsonConvert.DeserializeObject<RemoteEventHeader>(basis ?? json);
        }
        catch (JsonException exception)
        {
            return (null, ["An event text does not read as JSON and is skipped: " + exception.Message], []);
        }
        if (header is null)
            return (null, [], []);
        if (families.FirstOrDefault(f => f.EventDataType == header._eventDataType && (f.RemotelyCreatable || !remote || basis is not null)) is not { } family)
        {
            if (!string.IsNullOrEmpty(header._eventID) || !string.IsNullOrEmpty(header._eventDataType))
                return (null, ["The event " + header._eventID + " has an invalid data type: " + header._eventDataType + " (field _eventDataType)"], []);
            return (null, HasFields(json) ? ["An event text without an id is skipped (field _eventID)"] : [], []);
        }
        var definition = family.CreateDefinition();
        definition.Name = header._eventID;
        definition.OnLoaded();
        foreach (var text in basis is null ? [json] : new[] { basis, json })
        {
            try
            {
                JsonConvert.PopulateObject(text, definition, OverwriteSettings);
            }
            catch (JsonException exception)
            {
                return (null, ["The event " + definition.EventID + " could not take its remote text: " + exception.Message], []);
            }
            definition.OnLoaded();
        }
        var skipped = SkippedFields(definition, json);
        var problems = definition.RunProblems().ToList();
        if (problems.Count > 0)
            return (null, [.. problems.Select(p => "The event " + definition.EventID + " is refused: " + p)], skipped);
        definition.RememberValidValues();
        return (definition, [], skipped);
    }

    /// <summary>Each field <paramref name="json"/> names that the definition does not have: the game skips it, so a misspelt field
    /// keeps its default.</summary>
    public static IReadOnlyList<string> SkippedFields(BaseEventDataScriptableObject definition, string json) =>
        [.. JsonFieldCheck.UnknownFields(json, definition.GetType(), HeaderFields).Select(f => "The event " + definition.EventID + " skips a field it does not have (field " + f + ")")];

    /// <summary>One warning naming the fields of the text that the definition skips; none when it has them all.</summary>
    public static void WarnSkippedFields(BaseEventDataScriptableObject definition, string json)
    {
        if (SkippedFields(definition, json) is { Count: > 0 } skipped)
            Log.Warning(Tag + string.Join("; ", skipped));
    }

    private static readonly string[] HeaderFields = [nameof(RemoteEventHeader.test_name), nameof(RemoteEventHeader.test_group)];

    /// <summary>Whether the JSON text is an object with some field.</summary>
    public static bool HasFields(string json) => JToken.Parse(json) is JObject { Count: > 0 };

    /// <summary>The definitions of a data asset holding a JSON array of event texts; none when the asset is missing.</summary>
    public static List<BaseEventDataScriptableObject> ReadAsset(Runtime runtime, string assetName, IReadOnlyList<EventFamily> families)
    {
        if (!runtime.DataAssets.TryLoad<JArray>(assetName, out var texts))
            return [];
        return [.. texts.Select(text => Create(text.ToString(Formatting.None), families, remote: false)).OfType<BaseEventDataScriptableObject>()];
    }
}
