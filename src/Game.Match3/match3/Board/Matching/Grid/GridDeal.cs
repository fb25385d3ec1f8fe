using Engine.Timing;

namespace Match3;

/// <summary>Deals the movable pieces out on a <see cref="ColourGrid"/>, drawing from the random source exactly as a deal on
/// the board does; the real pieces move only in <see cref="Apply"/>. The tiles and pieces not dealt yet are kept in arrays
/// whose last entry fills the place of one taken, so a drawn index names its entry at once. A deal draws the same numbers
/// whatever it finds, so it draws them all first: the placements then wait on no draw.</summary>
public sealed class GridDeal
{
    private readonly List<Tile> _tiles = [];
    private readonly List<Piece> _pieces = [];
    private int[] _cells = [];
    private GridPiece[] _codes = [];
    private uint[] _typeBits = [];
    private int[] _dealt = [];
    private int[] _openTiles = [];
    private int[] _openPieces = [];
    private int[] _bounds = [];
    private int[] _draws = [];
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
            _codes = new GridPiece[_count];
            _typeBits = new uint[_count];
            _dealt = new int[_count];
            _openTiles = new int[_count];
            _openPieces = new int[_count];
            _bounds = new int[2 * _count];
            _draws = new int[2 * _count];
        }
        for (var i = 0; i < _count; i++)
        {
            var tile = shuffleTiles[i];
            _tiles.Add(tile);
            _pieces.Add(tile.Piece!);
            _cells[i] = target.IndexOf(tile.BoardPos);
            _dealt[i] = i;
            _bounds[2 * i] = _bounds[2 * i + 1] = _count - i;
        }
        Refresh();
    }

    /// <summary>Reads the pieces' traits again, after their types changed between deals.</summary>
    public void Refresh()
    {
        for (var i = 0; i < _count; i++)
        {
            var traits = PieceTraits.Of(_pieces[i]);
            _codes[i] = GridPiece.Of(traits);
            _typeBits[i] = 1u << (int)traits.Type;
        }
    }

    /// <summary>The pieces of the last deal in the order of their tiles, in <paramref name="pieces"/>, which is emptied first.</summary>
    public List<Piece> DealtPieces(List<Piece> pieces)
    {
        pieces.Clear();
        for (var i = 0; i < _count; i++)
            pieces.Add(_pieces[_dealt[i]]);
        return pieces;
    }

    /// <summary>A random tile, then a random piece, until all are dealt.</summary>
    public void DealRandom(RandomSource random)
    {
        OpenAll(withhold: false);
        Draw(random);
        var grid = _grid!;
        for (var open = _count; open > 0; open--)
        {
            var tile = Take(_openTiles, _draws[2 * (_count - open)], open);
            var piece = Take(_openPieces, _draws[2 * (_count - open) + 1], open);
            _dealt[tile] = piece;
            grid.Put(_cells[tile], _codes[piece]);
        }
    }

    /// <summary>A random deal that, for each drawn tile, prefers a remaining piece whose type completes no shape with the pieces
    /// dealt so far, trying each type once from the drawn piece on.</summary>
    public void DealAvoidingMatches(RandomSource random, GridPatterns patterns)
    {
        OpenAll(withhold: true);
        Draw(random);
        var grid = _grid!;
        for (var open = _count; open > 0; open--)
        {
            var tile = Take(_openTiles, _draws[2 * (_count - open)], open);
            var cell = _cells[tile];
            var chosen = _draws[2 * (_count - open) + 1];
            var tried = 0u;
            for (int k = 0, index = chosen; k < open; k++, index = index + 1 == open ? 0 : index + 1)
            {
                var piece = _openPieces[index];
                if ((tried & _typeBits[piece]) != 0)
                    continue;
                tried |= _typeBits[piece];
                if (!grid.WouldMatchAt(cell, _codes[piece], patterns))
                {
                    chosen = index;
                    break;
                }
            }
            var dealt = Take(_openPieces, chosen, open);
            _dealt[tile] = dealt;
            grid.Put(cell, _codes[dealt]);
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

    /// <summary>Opens every tile and every piece, the pieces in the order of the tiles they lie on; <paramref name="withhold"/>
    /// leaves the dealt cells out of match searches until each gets its piece.</summary>
    private void OpenAll(bool withhold)
    {
        for (var i = 0; i < _count; i++)
        {
            _openTiles[i] = i;
            _openPieces[i] = _dealt[i];
        }
        if (withhold)
            for (var i = 0; i < _count; i++)
                _grid!.Withhold(_cells[i]);
    }

    /// <summary>The two numbers of each placement, in the order a deal on the board draws them: a tile, then a piece, each
    /// among the entries still open.</summary>
    private void Draw(RandomSource random) => random.Next(_bounds.AsSpan(0, 2 * _count), _draws);

    /// <summary>The entry at <paramref name="index"/> of the first <paramref name="open"/>, whose place the last one takes.</summary>
    private static int Take(int[] entries, int index, int open)
    {
        var taken = entries[index];
        entries[index] = entries[open - 1];
        return taken;
    }
}
