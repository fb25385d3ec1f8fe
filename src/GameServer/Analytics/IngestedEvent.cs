namespace GameServer.Analytics;

/// <summary>One accepted in-house event: its id, player, name, time in seconds and every field as a JSON object.</summary>
public sealed record IngestedEvent(string Uuid, string UserId, string EventName, long Timestamp, string FieldsJson);
