/*
 * Moves two pieces towards each other's cells, each running its own copy of this state. Only the
 * master acts on arrival: it exchanges the links, then either settles both pieces (ForceSwap) or
 * looks for matches. Without a match the links are exchanged back and both pieces go to the error
 * state; with one, the match handler takes the matched cells and the others settle.
 */
namespace Match3;

/// <summary>A piece moving to its swap partner's cell. The master piece does the shared work on arrival: it swaps the links,
/// asks for matches and either hands them to the match handler or sends both pieces back.</summary>
public sealed class SwappingPieceState : PieceState
{
    public const int SwapGameAction = 2;

    private readonly List<Tile> _swapped = [];
    private readonly List<Match> _matches = [];

    public float SwapSpeed { get; set; } = 5f;
    public Tile? DestTile { get; set; }
    public bool IsMasterPiece { get; set; }
    public bool ForceSwap { get; set; }
    public bool TriggerMoveComplete { get; set; }
    public bool UsedMove { get; set; }

    public override void OnEnter()
    {
        if (IsMasterPiece && !ForceSwap)
            Sounds.TryPlay(SoundDictionary.SWAP_ID);
    }

    public override void OnStateUpdate()
    {
        if (DestTile is { } dest && Mover.MoveTowards(Mover.Position, dest.RestPos, SwapSpeed * DeltaTime))
            OnArrived();
    }

    public override void OnExit()
    {
        // Runs on every way out of the state, a failed swap included, so a move that was started
        // is also closed.
        if (UsedMove)
            Match3Services.Require<IMatch3GameMode>().OnInProgressMoveComplete();
    }

    /// <summary>The piece was blown up mid-swap: the partner goes back to its own cell.</summary>
    public void OnExploded() => DestTile?.Piece?.OnErrorMatch();

    public static void Swap(Tile tile1, Tile tile2)
    {
        // The pieces get their new tiles while the cells still hold the old links; exchanging the
        // cells first would make tile1.Piece the wrong piece here. Either cell may be empty.
        tile1.Piece?.SetTile(tile2, false);
        tile2.Piece?.SetTile(tile1, false);
        (tile1.Piece, tile2.Piece) = (tile2.Piece, tile1.Piece);
    }

    public static bool WasMatched(Tile tile, List<Match> matches)
    {
        foreach (var match in matches)
            if (match.Tiles.Contains(tile))
                return true;
        return false;
    }

    private void OnArrived()
    {
        if (!IsMasterPiece || DestTile is not { } dest || Piece.Tile is not { } tile)
            return;
        // Taken before the swap and the match handling, which can replace or remove the partner;
        // OnMoveComplete needs the type it had.
        var swappedType = dest.Piece?.GetPieceType() ?? Piece.PieceType.NONE;
        Swap(tile, dest);
        if (ForceSwap)
        {
            SettleOn(tile);
            SettleOn(dest);
        }
        else
        {
            var swapped = _swapped;
            var matches = _matches;
            swapped.Clear();
            swapped.Add(dest);
            swapped.Add(tile);
            matches.Clear();
            MatchCalculator.Instance?.FindMatchesIncluding(swapped, matches);
            if (matches.Count == 0)
            {
                // A second Swap undoes the first, so dest.Piece is the partner again and each
                // piece returns to its own cell.
                Swap(tile, dest);
                var partner = dest.Piece;
                Piece.OnErrorMatch();
                partner?.OnErrorMatch();
                // Leaves before OnMoveComplete and the tutorial step, so a swap without a match
                // reports neither.
                return;
            }
            MatchHandler.Instance?.HandleMatches(matches, swapped, false);
            foreach (var cell in swapped)
                if (!WasMatched(cell, matches))
                    SettleOn(cell);
            // Released only after WasMatched has read their tiles.
            foreach (var match in matches)
                match.Release();
            matches.Clear();
        }
        if (TriggerMoveComplete)
            Match3Services.Require<IMatch3GameMode>().OnMoveComplete(dest.Piece, tile.Piece, swappedType);
        if (Match3Services.Find<ITutorialStages>() is { } tutorial)
            tutorial.TriggerNextStage(SwapGameAction, () => Board.Instance?.IsBoardAtRest() ?? true);
    }

    private static void SettleOn(Tile cell)
    {
        if (cell.Piece is not { } piece)
            return;
        // Only the master's arrival was checked, so the partner may still be short of its cell and
        // is snapped onto it.
        piece.AlignWithTile();
        piece.OnReachedRest();
    }
}
