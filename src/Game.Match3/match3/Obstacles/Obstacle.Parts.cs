using System.Numerics;

namespace Match3;

public abstract partial class Obstacle
{
    /// <summary>A drawing of the obstacle placed under its visuals, or under <paramref name="parent"/> when given.</summary>
    protected GameObject AddPart(string name, string address, int order, Vector3 offset, float scale = 1f, Transform? parent = null)
    {
        var child = new GameObject(Runtime, name, parent ?? Visuals ?? Transform);
        child.Transform.LocalPosition = offset;
        child.Transform.LocalScale = new Vector3(scale, scale, 1);
        child.AddComponent<BoardSprite>(s =>
        {
            s.SpriteAddress = address;
            s.SortingOrder = order;
        });
        return child;
    }

    /// <summary>A match beside a coloured obstacle: counted once however many of its cells it reaches, then passed on with its colour.</summary>
    protected void ColouredAdjacentTileMatched(Match match, int numHits, Action<int, Piece.PieceType> onHit)
    {
        if (!_matches.TryAdd(match))
            return;
        var colour = ColourOfMatch(match);
        if (colour != Piece.PieceType.NONE)
            onHit(numHits, colour);
    }

    /// <summary>The colour of a match as a coloured obstacle reads it: the first piece of the match in tile order, a disco ball
    /// counting as the colour it clears; NONE, with an error, when no tile of the match holds a piece.</summary>
    protected static Piece.PieceType ColourOfMatch(Match match)
    {
        foreach (var tile in match.Tiles)
            if (tile.Piece is { } piece)
                return piece.IsDiscoType() ? piece.GetColorType() : piece.GetPieceType();
        Engine.Logging.Log.Error("no valid tiles in match");
        return Piece.PieceType.NONE;
    }

    /// <summary>The offset of a cell from the anchor cell, in cells.</summary>
    protected Vector3 OffsetFromAnchor(Tile cell) =>
        Tiles.Count == 0 ? Vector3.Zero : new Vector3(cell.BoardPos.X - Tiles[0].BoardPos.X, cell.BoardPos.Y - Tiles[0].BoardPos.Y, 0);

    /// <summary>The offset of a cell from the middle of the footprint, for obstacles drawn from their centre.</summary>
    protected Vector3 OffsetFromCentre(Tile cell)
    {
        if (Tiles.Count == 0)
            return Vector3.Zero;
        var centre = new Vector2((float)Tiles.Average(t => t.BoardPos.X), (float)Tiles.Average(t => t.BoardPos.Y));
        return new Vector3(cell.BoardPos.X - centre.X, cell.BoardPos.Y - centre.Y, 0);
    }
}
