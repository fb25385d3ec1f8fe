using Engine.Logging;

namespace Match3;

/// <summary>A multi-hit piece whose last hit lays an obstacle on every valid cell of the 3 x 3 block around it, its own cell included.</summary>
public abstract class BlockSpawningPieceVariant(string hitSoundKey, string matchSoundKey) : MultiHitPieceVariant(hitSoundKey, matchSoundKey)
{
    /// <summary>Whether the cell may take what this piece lays.</summary>
    public abstract bool ValidSpawnTile(Tile tile);

    /// <summary>Lays the obstacle on one valid cell.</summary>
    protected abstract void SpawnAt(Tile tile);

    protected override bool OnLastHit()
    {
        if (Board.Instance is not { } board || Piece?.Tile is not { } centre)
            return true;
        for (var x = centre.BoardPos.X - 1; x <= centre.BoardPos.X + 1; x++)
            for (var y = centre.BoardPos.Y - 1; y <= centre.BoardPos.Y + 1; y++)
                if (board.GetTile(x, y) is { IsMissingTile: false } tile && ValidSpawnTile(tile))
                    SpawnAt(tile);
        return true;
    }

    protected static void LogNotCreated(string what, Tile tile) => Log.Error($"Could not create {what} at Tile_({tile.BoardPos.X}, {tile.BoardPos.Y})");
}
