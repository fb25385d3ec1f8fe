using Engine.Data;
using GameServer.Config;
using Newtonsoft.Json.Linq;

namespace App;

/// <summary>The game's rules for the classic event texts of remote configuration, for the server the game runs and for the game's
/// "--check-config": a text is read as the game reads it, over the built-in definition of its event when there is one.</summary>
public sealed class ClassicEventRules(IReadOnlyList<EventFamily> families, IReadOnlyDictionary<string, string> builtIn) : IRemoteValueRules
{
    /// <summary>The rules with the game's kinds of event and the built-in definitions of the content folder.</summary>
    public static ClassicEventRules FromContent()
    {
        var path = Path.Combine(ContentFolder.Locate(), DataAssetStore.FolderName, EventManager.LOCAL_EVENTS_ASSET + ".json");
        var texts = File.Exists(path) ? JArray.Parse(File.ReadAllText(path)).OfType<JObject>() : [];
        var builtIn = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var text in texts)
            if (text.Value<string>("_eventID") is { Length: > 0 } id)
                builtIn[id] = text.ToString(Newtonsoft.Json.Formatting.None);
        return new ClassicEventRules(Composition.GameEvents.Families(), builtIn);
    }

    public IEnumerable<RemoteValueProblem> Problems(string key, string value, Func<string, string?> valueOf)
    {
        if (!key.StartsWith(RemoteEventRemoteConfig.EVENT_KEY_PREFIX, StringComparison.Ordinal))
            return [];
        var basis = HeaderId(value) is { } id && builtIn.TryGetValue(id, out var text) ? text : null;
        var (_, problems, skipped) = EventDefinitionReader.Check(value, families, remote: true, basis);
        return [.. skipped.Select(p => new RemoteValueProblem(p, Refused: problems.Count > 0)), .. problems.Select(static p => (RemoteValueProblem)p)];
    }

    private static string? HeaderId(string value)
    {
        try
        {
            return JObject.Parse(value).Value<string>("_eventID");
        }
        catch (Newtonsoft.Json.JsonReaderException)
        {
            return null;
        }
    }
}
