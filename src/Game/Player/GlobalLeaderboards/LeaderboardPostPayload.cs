namespace Game.App;

/// <summary>A score to post to a board; without metadata the game-server client writes its default.</summary>
public sealed record LeaderboardPostPayload(string LeaderboardId, long Score, string? Metadata = null);
