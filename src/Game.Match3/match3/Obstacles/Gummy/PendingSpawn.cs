namespace Match3;

/// <summary>One flight waiting in the gummy spawn queue: where it starts and the flying obstacle it sends.</summary>
public sealed record PendingSpawn(Tile? StartTile, string SpawnPrefab);
