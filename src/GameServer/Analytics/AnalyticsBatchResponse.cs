namespace GameServer.Analytics;

/// <summary>Answer of an analytics batch: how many events were stored.</summary>
public sealed record AnalyticsBatchResponse(int Accepted);
