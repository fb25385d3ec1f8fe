/*
 * Screens the metadata text of a contest entry before ContestService.Update stores it. Check takes
 * the text through size, parsing, unwrapping and a test of each member, and the first failure
 * throws an invalid-argument refusal. It returns nothing and changes nothing, so the caller goes
 * on to store the text as it was sent, wrapper included.
 */
using System.Text;
using System.Text.Json;
using GameServer.Http;

namespace GameServer.Contests;

/// <summary>What an entry may carry: an entry payload of the known members (the outfit as outfit JSON, two whole-number bonuses and a
/// known version), optionally inside a display-name wrapper, within <see cref="MaxEntryBytes"/>. Anything else is refused (code 3).</summary>
public static class ContestEntryRules
{
    public const int MaxEntryBytes = 16 * 1024;
    public const int MaxBonus = 10_000;

    private static readonly string[] Versions = ["1.0.0"];
    private static readonly string[] OutfitMembers = ["avatar", "pieceSet"];

    public static void Check(string? metadata)
    {
        if (string.IsNullOrEmpty(metadata))
            throw ApiException.InvalidArgument("A contest entry needs its payload.");
        // Counted in UTF-8 bytes, not characters, over the whole text with any wrapper, and before
        // parsing so that oversized text is never parsed.
        if (Encoding.UTF8.GetByteCount(metadata) > MaxEntryBytes)
            throw ApiException.InvalidArgument($"The contest entry is larger than {MaxEntryBytes} bytes.");
        var payload = Unwrapped(Parse(metadata));
        // No member is required, so {} passes; a name that occurs twice is checked at each
        // occurrence.
        foreach (var member in payload.EnumerateObject())
            CheckMember(member);
    }

    private static JsonElement Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            // The clone outlives the document, which is disposed on return.
            return document.RootElement.ValueKind == JsonValueKind.Object
                ? document.RootElement.Clone()
                : throw ApiException.InvalidArgument("The contest entry is not a JSON object.");
        }
        catch (JsonException exception)
        {
            throw ApiException.InvalidArgument("The contest entry is not JSON: " + exception.Message);
        }
    }

    /// <summary>The payload inside a {"DisplayName", "Metadata"} wrapper, or the object itself.</summary>
    private static JsonElement Unwrapped(JsonElement root)
    {
        if (!root.TryGetProperty("DisplayName", out var name))
            return root;
        if (name.ValueKind != JsonValueKind.String || !root.TryGetProperty("Metadata", out var inner) || inner.ValueKind != JsonValueKind.String
            || root.EnumerateObject().Count() != 2)
            throw ApiException.InvalidArgument("The contest entry's display-name wrapper is not {DisplayName, Metadata}.");
        // Unwraps one level only: a wrapper inside the wrapper reaches CheckMember, which refuses
        // DisplayName as an unknown member.
        return Parse(inner.GetString()!);
    }

    private static void CheckMember(JsonProperty member)
    {
        var value = member.Value;
        // Names match by exact case. Bonuses must be whole and in range: 0 and 10000 fit, while
        // -1, 10001 and 1.5 do not. An unknown name throws here, before the shared refusal below.
        var fits = member.Name switch
        {
            "FashionData" => value.ValueKind == JsonValueKind.String && IsOutfit(value.GetString()!),
            "CrownViewBonus" or "UnwornScoreBonus" => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var bonus) && bonus is >= 0 and <= MaxBonus,
            "Version" => value.ValueKind == JsonValueKind.String && Versions.Contains(value.GetString()),
            _ => throw ApiException.InvalidArgument("The contest entry has an unknown member: " + member.Name),
        };
        if (!fits)
            throw ApiException.InvalidArgument("The contest entry's " + member.Name + " is not of its kind.");
    }

    /// <summary>Empty (no outfit) or outfit JSON: an object of the outfit's members.</summary>
    private static bool IsOutfit(string text)
    {
        if (text.Length == 0)
            return true;
        try
        {
            using var document = JsonDocument.Parse(text);
            // An empty object passes, and what lies inside avatar or pieceSet is not examined.
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.EnumerateObject().All(member => OutfitMembers.Contains(member.Name) && member.Value.ValueKind == JsonValueKind.Object);
        }
        catch (JsonException)
        {
            // Broken JSON counts as a misfit, so the refusal from CheckMember names the member.
            return false;
        }
    }
}
