/*
 * Loads and saves the challenge list with serializers built from its own converter set, not with
 * the caller's. ReadJson takes the whole array as tokens and passes each entry to Read, which
 * parses it and has Fault check its steps; a null from Read drops the entry. WriteJson uses the
 * same converters, so step kinds are written by the scheme that reads them.
 */
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fashion;

/// <summary>Reads the catalogue's challenges one by one: a challenge that does not parse, names an unknown step kind or lists a
/// parent step it does not have is left out and logged with its name, and the others load.</summary>
public sealed class FashionChallengeListConverter : JsonConverter<List<FashionChallengeData>>
{
    private const string LogPrefix = "[Challenges] ";

    public override List<FashionChallengeData> ReadJson(JsonReader reader, Type objectType, List<FashionChallengeData>? existingValue,
        bool hasExistingValue, JsonSerializer serializer)
    {
        var challenges = new List<FashionChallengeData>();
        if (reader.TokenType == JsonToken.Null)
            return challenges;
        // Load consumes the whole value even when it is no array, so the reader ends in the right
        // place for the properties after it.
        if (JToken.Load(reader) is not JArray entries)
        {
            Log.Error($"{LogPrefix}The challenge list is not a list; no challenge was loaded");
            return challenges;
        }
        var reading = JsonSerializer.Create(SerializeJSON.CreateSettings(Converters(), convertEnumToString: true));
        for (var position = 0; position < entries.Count; position++)
        {
            // A dropped entry leaves no gap: without entry 1 of three, entry 2 gets index 1, the
            // position by which GetChallenge finds it.
            if (Read(entries[position], position, reading) is { } challenge)
                challenges.Add(challenge);
        }
        return challenges;
    }

    public override void WriteJson(JsonWriter writer, List<FashionChallengeData>? value, JsonSerializer serializer) =>
        JArray.FromObject(value ?? [], JsonSerializer.Create(SerializeJSON.CreateSettings(Converters(), convertEnumToString: true))).WriteTo(writer);

    public static List<JsonConverter> Converters()
    {
        FashionChallengeTypes.Register();
        var converters = Collection.SerializeCollectionJson.Converters();
        converters.Add(new Collection.TypeTaggedConverter(typeof(FashionChallengeStepData)));
        return converters;
    }

    private static FashionChallengeData? Read(JToken entry, int position, JsonSerializer reading)
    {
        // Without a usable name the log shows the position counted from zero, so the third entry
        // is '#2'.
        var name = (entry as JObject)?.Value<string>("_name") is { Length: > 0 } named ? named : $"#{position}";
        FashionChallengeData? challenge;
        try
        {
            challenge = entry.ToObject<FashionChallengeData>(reading);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or InvalidCastException or FormatException)
        {
            Log.Error($"{LogPrefix}Challenge '{name}' could not be read and is skipped: {exception.Message}");
            return null;
        }
        var fault = challenge is null ? "it is empty" : Fault(challenge);
        if (fault is null)
            return challenge;
        Log.Error($"{LogPrefix}Challenge '{name}' is skipped: {fault}");
        return null;
    }

    private static string? Fault(FashionChallengeData challenge)
    {
        for (var i = 0; i < challenge.Steps.Count; i++)
        {
            // NumberSteps passes over null steps, so they get as far as this check.
            if (challenge.Steps[i] is not { } step)
                return $"step {i} has no known kind";
            foreach (var parent in step.Parents)
            {
                // With three steps, parents 0 to 2 pass and 3 fails. A step's own index passes
                // too, so the default parent list [0] is valid even on step 0.
                if (parent < 0 || parent >= challenge.Steps.Count)
                    return $"step {i} waits for step {parent}, which the challenge does not have";
            }
        }
        return null;
    }
}
