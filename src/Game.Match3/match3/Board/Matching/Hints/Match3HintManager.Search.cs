/*
 * Finds the possible moves on the current board and turns them into the list of hints to show.
 * CalculateHints walks the tiles: a powerup gives combo or lone-burst hints, and at other pieces
 * each match shape is laid over the tile with one cell left open, after which FindValidHints looks
 * for a neighbour of the right colour to fill it. Hints collect by category in _hintDict, which
 * the search adds to but does not empty, so Reset has to run between two searches. At the end the
 * lists are shuffled and merged into _hintsToShow.
 */
namespace Match3;

public sealed partial class Match3HintManager
{
    /// <summary>
    /// NORMAL stands last because FindValidHints drops plain matches once a combo or formation is
    /// known; tried earlier, it would collect hints that BuildHintsToShow then passes over.
    /// </summary>
    private static readonly Match.MatchType[] PatternOrder =
    [
        Match.MatchType.SUPER_DISCO, Match.MatchType.DISCO, Match.MatchType.BOMB, Match.MatchType.ROCKET_HORIZONTAL,
        Match.MatchType.ROCKET_VERTICAL, Match.MatchType.HELICOPTER, Match.MatchType.NORMAL,
    ];

    /// <summary>
    /// COMBO is absent because BuildHintsToShow takes combos in any case; of these three, only the
    /// first that has hints is used.
    /// </summary>
    private static readonly HintCategories[] ShowPreference = [HintCategories.FORMATION, HintCategories.NORMAL, HintCategories.STANDALONE_BURST];

    /// <summary>The hints found by the last search, by category, in the order categories were first found.</summary>
    public IReadOnlyDictionary<HintCategories, List<HintInfo>> Hints => _hintDict;

    // The working sets of a search, reused by every search.
    private readonly List<MatchPattern> _patterns = [];
    /// <summary>
    /// Tiles the scan has already passed, so that a pair of powerups is reported from one side
    /// only.
    /// </summary>
    private readonly HashSet<Tile> _visited = [];
    private readonly List<GridPos> _used = [];

    public void CalculateHints()
    {
        if (Board.Instance is not { } board || MatchCalculator.Instance is not { } calculator)
        {
            // An empty list makes the hint routine reset itself instead of showing a hint.
            _hintsToShow = [];
            return;
        }
        _patterns.Clear();
        foreach (var type in PatternOrder)
            calculator.AddPatterns(type, _patterns);
        var visited = _visited;
        visited.Clear();
        foreach (var tile in board.GetAllTiles())
        {
            if (!tile.ObstacleBlocksMatching() && tile.Piece is { } piece)
            {
                if (piece.IsPowerup())
                    AddPowerupHints(board, tile, piece, visited);
                else
                    foreach (var pattern in _patterns)
                        TryAddHint(pattern, tile.BoardPos);
            }
            // Added after the tile's own turn, so the later tile of a pair finds the earlier one
            // here.
            visited.Add(tile);
        }
        visited.Clear();
        RearrangeHints();
        BuildHintsToShow();
    }

    private void AddPowerupHints(Board board, Tile tile, Piece piece, HashSet<Tile> visited)
    {
        var hasPartner = false;
        foreach (var neighbour in board.GetAdjacentTiles(tile))
        {
            if (neighbour.ObstacleBlocksMatching() || neighbour.Piece is not { } partner || !partner.IsPowerup())
                continue;
            // Set before the visited check: of two adjacent powerups A and B, A adds the combo,
            // while B adds nothing and still does not count as standing alone.
            hasPartner = true;
            if (!visited.Contains(neighbour))
                AddHint(HintCategories.COMBO, new HintInfo([tile, neighbour], HintCategories.COMBO, 0, piece.IsDiscoType() || partner.IsDiscoType()));
        }
        if (!hasPartner)
            AddHint(HintCategories.STANDALONE_BURST, new HintInfo([tile], HintCategories.STANDALONE_BURST));
    }

    public void TryAddHint(MatchPattern pattern, GridPos pos)
    {
        for (var i = 0; i < pattern.MatchingCells.Count; i++)
            TryAddHint(pattern, pos, i);
    }

    /// <summary>Tests the shape at <paramref name="pos"/> with cell <paramref name="tileIndexToChange"/> as the one a move fills.</summary>
    public void TryAddHint(MatchPattern pattern, GridPos pos, int tileIndexToChange)
    {
        var cells = pattern.MatchingCells;
        if (cells.Count < 2)
            return;
        // The colour comes from the first cell that is not the open one, hence the need for two
        // cells. For cells (0,0), (1,0), (2,0) at (3,4) with index 1 open, it is read at (3,4),
        // (5,4) has to agree, and (4,4) is the cell to fill.
        var colour = GetPieceType(pos + cells[tileIndexToChange == 0 ? 1 : 0]);
        if (colour == Piece.PieceType.NONE)
            return;
        var used = _used;
        used.Clear();
        for (var j = 0; j < cells.Count; j++)
        {
            if (j == tileIndexToChange)
                continue;
            var at = pos + cells[j];
            used.Add(at);
            if (TileCannotMatch(at) || GetPieceType(at) != colour)
                return;
        }
        FindValidHints(pattern.MyMatchType, colour, pos + cells[tileIndexToChange], used);
    }

    /// <summary>
    /// Adds one hint per neighbour that can be swapped into the open cell at pos. The used
    /// positions are only read and their tiles go into a new list per hint, which lets the caller
    /// reuse its own list.
    /// </summary>
    public void FindValidHints(Match.MatchType matchType, Piece.PieceType pieceType, GridPos pos, List<GridPos> usedPositions)
    {
        // Relies on the numeric order of MatchType: the whole range between these two values
        // counts as a formation.
        var isBurst = matchType is >= Match.MatchType.ROCKET_VERTICAL and <= Match.MatchType.SUPER_DISCO;
        if (!isBurst && (_hintDict.ContainsKey(HintCategories.COMBO) || _hintDict.ContainsKey(HintCategories.FORMATION)))
            return;
        // A cell that already holds the colour needs no move to complete the shape.
        if (TileCannotMatch(pos) || GetPieceType(pos) == pieceType)
            return;
        if (Board.Instance is not { } board || board.GetTile(pos) is not { } swapTile || swapTile.IsMissingTile || swapTile.ObstacleBlocksFalling()
            || swapTile.ObstacleBlocksMatching())
            return;
        foreach (var matchingTile in board.GetAdjacentTiles(swapTile))
        {
            // A piece that is already part of the shape cannot fill the open cell, since moving it
            // would open another.
            if (usedPositions.Contains(matchingTile.BoardPos) || matchingTile.ObstacleBlocksMatching() || GetPieceType(matchingTile.BoardPos) != pieceType)
                continue;
            var tiles = new List<Tile>(usedPositions.Count + 2);
            foreach (var used in usedPositions)
                if (board.GetTile(used) is { } usedTile)
                    tiles.Add(usedTile);
            tiles.Add(matchingTile);
            tiles.Add(swapTile);
            var containsDisco = matchType is Match.MatchType.DISCO or Match.MatchType.SUPER_DISCO;
            var category = isBurst ? HintCategories.FORMATION : HintCategories.NORMAL;
            var hint = new HintInfo(tiles, category, 0, containsDisco, matchingTile, swapTile, matchType);
            // Plain matches skip the cover test, which would otherwise also delete stored
            // formations.
            if (!isBurst || !HasLargerFormationMatch(hint))
                AddHint(category, hint);
        }
    }

    /// <summary>Whether a formation hint already covers the new one; smaller ones the new hint covers are dropped on the way.</summary>
    public bool HasLargerFormationMatch(HintInfo usedInfo)
    {
        if (!_hintDict.TryGetValue(HintCategories.FORMATION, out var formations))
            return false;
        var covered = false;
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = formations.Count - 1; i >= 0; i--)
        {
            // Equal tile sets end up here, so a duplicate is refused. A stored {A,B,C} against a
            // new {A,B,C,D} takes the other branch and is removed.
            if (ContainsAll(formations[i].Tiles, usedInfo.Tiles))
                covered = true;
            else if (ContainsAll(usedInfo.Tiles, formations[i].Tiles))
                formations.RemoveAt(i);
        }
        return covered;
    }

    private static bool ContainsAll(List<Tile> container, List<Tile> tiles)
    {
        foreach (var tile in tiles)
            if (!container.Contains(tile))
                return false;
        return true;
    }

    public void AddHint(HintCategories category, HintInfo info)
    {
        // A list is created only when a hint is about to go in, so FindValidHints can take the
        // mere presence of a key as a sign that such hints exist.
        if (!_hintDict.TryGetValue(category, out var list))
            _hintDict[category] = list = [];
        list.Add(info);
    }

    public void RearrangeHints()
    {
        foreach (var (category, list) in _hintDict)
        {
            if (list.Count < 2)
                continue;
            list.Shuffle();
            if (category == HintCategories.NORMAL)
                continue;
            // The index is -1 without a disco and 0 when one already leads; only a later one is
            // swapped to the front, to be shown first in its category.
            var disco = list.FindIndex(h => h.ContainsDisco);
            if (disco > 0)
                (list[0], list[disco]) = (list[disco], list[0]);
        }
    }

    public void BuildHintsToShow()
    {
        // Copies into a new list, so clearing _hintDict later leaves it intact. With 2 combos, 3
        // formations and 5 plain matches it ends up with 5 hints: the combos, then the formations.
        _hintsToShow = [.. _hintDict.GetValueOrDefault(HintCategories.COMBO) ?? []];
        foreach (var category in ShowPreference)
        {
            if (_hintDict.TryGetValue(category, out var list) && list.Count > 0)
            {
                _hintsToShow.AddRange(list);
                break;
            }
        }
    }

    /// <summary>
    /// Uses the same rule as the check for remaining moves, so both judge a cell alike.
    /// </summary>
    public static Piece.PieceType GetPieceType(GridPos pos) => NoMovesRemainingCalculator.GetPieceType(pos);

    public static bool TileCannotMatch(GridPos pos) => NoMovesRemainingCalculator.TileCannotMatch(pos);
}
