using Engine.Timing;

namespace Match3;

/// <summary>Deals the movable pieces out on a <see cref="ColourGrid"/>, drawing from the random source exactly as a deal on
/// the board does; the real pieces move only in <see cref="Apply"/>.</summary>
public sealed class GridDeal
{
    private readonly List<Tile> tiles = [];
    private readonly List<Piece> pieces = [];
    private int[] cells = [];
    private PieceTraits[] traits = [];
    private uint[] typeBits = [];
    private int[] dealt = [];
    private int[] before = [];
    private readonly OpenSet openTiles = new();
    private readonly OpenSet openPieces = new();
    private int count;
    private ColourGrid? grid;

    /// <summary>Starts from the board as it is: each tile keeps its own piece until a deal moves it.</summary>
    public void Begin(ColourGrid target, List<Tile> shuffleTiles)
    {
        grid = target;
        tiles.Clear();
        pieces.Clear();
        count = shuffleTiles.Count;
        if (cells.Length < count)
        {
            cells = new int[count];
            traits = new PieceTraits[count];
            typeBits = new uint[count];
            dealt = new int[count];
            before = new int[count];
        }
        for (var i = 0; i < count; i++)
        {
            var tile = shuffleTiles[i];
            tiles.Add(tile);
            pieces.Add(tile.Piece!);
            cells[i] = target.IndexOf(tile.BoardPos);
            traits[i] = PieceTraits.Of(tile.Piece!);
            typeBits[i] = 1u << (int)traits[i].Type;
            dealt[i] = i;
        }
    }

    /// <summary>A random tile, then a random piece, until all are dealt.</summary>
    public void DealRandom(RandomSource random)
    {
        OpenAll(clearGrid: false);
        for (var open = count; open > 0; open--)
        {
            var tile = openTiles.Select(random.Range(0, open));
            var position = openPieces.Select(random.Range(0, open));
            dealt[tile] = before[position];
            grid!.Put(cells[tile], traits[dealt[tile]]);
            openTiles.Remove(tile);
            openPieces.Remove(position);
        }
    }

    /// <summary>A random deal that, for each drawn tile, prefers a remaining piece whose type completes no shape with the pieces
    /// dealt so far, trying each type once from a random start.</summary>
    public void DealAvoidingMatches(RandomSource random, GridPatterns patterns)
    {
        OpenAll(clearGrid: true);
        var board = grid!;
        for (var open = count; open > 0; open--)
        {
            var tile = openTiles.Select(random.Range(0, open));
            var cell = cells[tile];
            var chosen = openPieces.Select(random.Range(0, open));
            var placed = -1;
            var tried = 0u;
            for (int k = 0, position = chosen; k < open; k++, position = openPieces.Next(position))
            {
                var piece = before[position];
                if ((tried & typeBits[piece]) != 0)
                    continue;
                tried |= typeBits[piece];
                board.Put(cell, traits[piece]);
                placed = position;
                if (!board.HasMatchTouching(cell, patterns, asOrigin: false))
                {
                    chosen = position;
                    break;
                }
            }
            if (placed != chosen)
                board.Put(cell, traits[before[chosen]]);
            dealt[tile] = before[chosen];
            openTiles.Remove(tile);
            openPieces.Remove(chosen);
        }
    }

    /// <summary>Moves every real piece to the tile the last deal gave it.</summary>
    public void Apply()
    {
        foreach (var tile in tiles)
            tile.Piece = null;
        for (var i = 0; i < count; i++)
        {
            var piece = pieces[dealt[i]];
            tiles[i].Piece = piece;
            piece.SetTile(tiles[i], false);
        }
    }

    /// <summary>Opens every tile and every piece, the pieces in the order of the tiles they lie on.</summary>
    private void OpenAll(bool clearGrid)
    {
        openTiles.Fill(count);
        openPieces.Fill(count);
        Array.Copy(dealt, before, count);
        if (clearGrid)
            for (var i = 0; i < count; i++)
                grid!.Clear(cells[i]);
    }
}
