/*
 * Reads a stored ban from JSON and tells whether it holds at a given moment. Parse yields a state
 * and an optional UTC end, and IsActive compares that end with the time its caller passes.
 */
using System.Text.Json;
using System.Xml;

namespace GameServer.Bans;

/// <summary>A player's ban as the server stores it: a state and an optional end, both read leniently; a record that cannot be read bans no one.</summary>
public sealed record BanRecord(int State, DateTimeOffset? End)
{
    private const int NotBanned = 0;
    /// <summary>
    /// The position is the state number, so order matters: "ALL" and 2 both read as state 2.
    /// </summary>
    private static readonly string[] StateNames = ["NONE", "LEADERBOARDS", "ALL"];

    public static BanRecord None { get; } = new(NotBanned, null);

    /// <summary>
    /// A ban without an end does not run out; one ending at 12:00 is over at exactly 12:00.
    /// </summary>
    public bool IsActive(DateTimeOffset now) => State != NotBanned && (End is null || now < End);

    public static BanRecord Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            var state = root.TryGetProperty("BanState", out var stateValue) ? ReadState(stateValue) : NotBanned;
            var endText = root.TryGetProperty("BanEndDate", out var endValue) && endValue.ValueKind == JsonValueKind.String ? endValue.GetString() : null;
            if (string.IsNullOrEmpty(endText))
            {
                return new BanRecord(state, null);
            }

            // Utc mode takes a time without an offset as UTC, so the result does not depend on the
            // server's time zone.
            return new BanRecord(state, new DateTimeOffset(XmlConvert.ToDateTime(endText, XmlDateTimeSerializationMode.Utc)));
        }
        catch (Exception exception) when (exception is JsonException or FormatException or InvalidOperationException)
        {
            // A root that is not an object arrives here as InvalidOperationException, an unknown
            // state as ReadState's FormatException.
            return None;
        }
    }

    private static int ReadState(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number when value.TryGetInt32(out var number) && number >= 0 && number < StateNames.Length => number,
        JsonValueKind.String when Array.IndexOf(StateNames, value.GetString()) is var index and >= 0 => index,
        _ => throw new FormatException("Unknown ban state."),
    };
}
