using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Engine.Data;

/// <summary>The fields of a JSON text that the type it is read into has no member for, by their path ("_eventSteps[1]._stepGol"):
/// the JSON library skips them without a word, so a misspelt field silently keeps its default. Parts read by a converter of their own
/// or into an open type are not looked into.</summary>
public static class JsonFieldCheck
{
    private static readonly IContractResolver Resolver = JsonSerializer.CreateDefault().ContractResolver;

    /// <summary>The unknown fields of <paramref name="text"/> read as <paramref name="type"/>, less those <paramref name="alsoKnown"/>
    /// names at the top; none for a text that does not parse (its reader names that).</summary>
    public static IReadOnlyList<string> UnknownFields(string text, Type type, IReadOnlyCollection<string>? alsoKnown = null)
    {
        JToken token;
        try
        {
            token = JToken.Parse(text);
        }
        catch (JsonReaderException)
        {
            return [];
        }
        var found = new List<string>();
        Walk(token, type, "", found, alsoKnown ?? []);
        return found;
    }

    private static void Walk(JToken token, Type type, string path, List<string> found, IReadOnlyCollection<string> alsoKnown)
    {
        var contract = Resolver.ResolveContract(Nullable.GetUnderlyingType(type) ?? type);
        if (contract.Converter is not null)
            return;
        switch (contract)
        {
            case JsonObjectContract objectContract when token is JObject json && !type.IsAbstract && objectContract.ExtensionDataSetter is null:
                foreach (var field in json.Properties())
                {
                    var member = objectContract.Properties.GetClosestMatchProperty(field.Name);
                    var fieldPath = path.Length == 0 ? field.Name : path + "." + field.Name;
                    if (member is null || member.Ignored)
                    {
                        if (path.Length > 0 || !alsoKnown.Contains(field.Name))
                            found.Add(fieldPath);
                    }
                    else if (member.Converter is null && member.PropertyType is { } memberType)
                    {
                        Walk(field.Value, memberType, fieldPath, found, alsoKnown);
                    }
                }
                break;
            case JsonArrayContract { CollectionItemType: { } itemType } when token is JArray items:
                for (var i = 0; i < items.Count; i++)
                    Walk(items[i], itemType, $"{path}[{i}]", found, alsoKnown);
                break;
        }
    }
}
