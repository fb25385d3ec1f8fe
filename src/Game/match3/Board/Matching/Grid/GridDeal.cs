using Engine.Timing;

namespace Match3;

/// <summary>Deals the movable pieces out on a <see cref="ColourGrid"/>, drawing from the random source exactly as a deal on
/// the board does; the real pieces move only in <see cref="Apply"/>.</summary>
public sealed class GridDeal
{
    private readonly List<Tile> _tiles = [];
    private readonly List<Piece> _pieces = [];
    private int[] _cells = [];
    private PieceTraits[] _traits = [];
    private uint[] _typeBits = [];
    private int[] _dealt = [];
    private int[] _before = [];
    private readonly OpenSet _openTiles = new();
    private readonly OpenSet _openPieces = new();
    private int _count;
    private ColourGrid? _grid;

    /// <summary>Starts from the board as it is: each tile keeps its own piece until a deal moves it.</summary>
    public void Begin(ColourGrid target, List<Tile> shuffleTiles)
    {
        _grid = target;
        _tiles.Clear();
        _pieces.Clear();
        _count = shuffleTiles.Count;
        if (_cells.Length < _count)
        {
            _cells = new int[_count];
            _traits = new PieceTraits[_count];
            _typeBits = new uint[_count];
            _dealt = new int[_count];
            _before = new int[_count];
        }
        for (var i = 0; i < _count; i++)
        {
            var tile = shuffleTiles[i];
            _tiles.Add(tile);
            _pieces.Add(tile.Piece!);
            _cells[i] = target.IndexOf(tile.BoardPos);
            _traits[i] = PieceTraits.Of(tile.Piece!);
            _typeBits[i] = 1u << (int)_traits[i].Type;
            _dealt[i] = i;
        }
    }

    /// <summary>A random tile, then a random piece, until all are dealt.</summary>
    public void DealRandom(RandomSource random)
    {
        OpenAll(clearGrid: false);
        for (var open = _count; open > 0; open--)
        {
            var tile = _openTiles.Select(random.Range(0, open));
            var position = _openPieces.Select(random.Range(0, open));
            _dealt[tile] = _before[position];
            _grid!.Put(_cells[tile], _traits[_dealt[tile]]);
            _openTiles.Remove(tile);
            _openPieces.Remove(position);
        }
    }

    /// <summary>A random deal that, for each drawn tile, prefers a remaining piece whose type completes no shape with the pieces
    /// dealt so far, trying each type once from a random start.</summary>
    public void DealAvoidingMatches(RandomSource random, GridPatterns patterns)
    {
        OpenAll(clearGrid: true);
        var board = _grid!;
        for (var open = _count; open > 0; open--)
        {
            var tile = _openTiles.Select(random.Range(0, open));
            var cell = _cells[tile];
            var chosen = _openPieces.Select(random.Range(0, open));
            var placed = -1;
            var tried = 0u;
            for (int k = 0, position = chosen; k < open; k++, position = _openPieces.Next(position))
            {
                var piece = _before[position];
                if ((tried & _typeBits[piece]) != 0)
                    continue;
                tried |= _typeBits[piece];
                board.Put(cell, _traits[piece]);
                placed = position;
                if (!board.HasMatchTouching(cell, patterns, asOrigin: false))
                {
                    chosen = position;
                    break;
                }
            }
            if (placed != chosen)
                board.Put(cell, _traits[_before[chosen]]);
            _dealt[tile] = _before[chosen];
            _openTiles.Remove(tile);
            _openPieces.Remove(chosen);
        }
    }

    /// <summary>Moves every real piece to the tile the last deal gave it.</summary>
    public void Apply()
    {
        foreach (var tile in _tiles)
            tile.Piece = null;
        for (var i = 0; i < _count; i++)
        {
            var piece = _pieces[_dealt[i]];
            _tiles[i].Piece = piece;
            piece.SetTile(_tiles[i], false);
        }
    }

    /// <summary>Opens every tile and every piece, the pieces in the order of the tiles they lie on.</summary>
    private void OpenAll(bool clearGrid)
    {
        _openTiles.Fill(_count);
        _openPieces.Fill(_count);
        Array.Copy(_dealt, _before, _count);
        if (clearGrid)
            for (var i = 0; i < _count; i++)
                _grid!.Clear(_cells[i]);
    }
}
