using Engine.Logging;

namespace Match3;

/// <summary>A piece that breaks: it reports its match, bursts, hides, and is destroyed now, on its variant's explode animation,
/// or when the powerup that hit it raises its destroy event.</summary>
public sealed class ExplodingPieceState : PieceState
{
    public const string CRASH_REPORT_DATA = "[ExplodingPieceState] Missing EndGameManager from {0}() for {1}";

    public DestroyEvent? DestroyEvent { get; set; }
    public VariantExplodeAnimationSystem? VariantAnimatorSystem { get; set; }
    public bool DoColorMatchSfx { get; set; }
    public bool DoColorMatchParticles { get; set; } = true;

    public override void OnEnter()
    {
        Piece.NotifyMatched();
        if (Piece.IsColorPiece() && DoColorMatchSfx)
            Sounds.TryPlay(SoundDictionary.NORMAL_MATCH_ID);
        if (Piece.GetPieceType() is Piece.PieceType.ROCKET_VERTICAL or Piece.PieceType.ROCKET_HORIZONTAL or Piece.PieceType.BOMB)
            ReportTileExploded(nameof(OnEnter));
        MatchEffectsFactory.Instance?.CreateNormalMatchEffect(Piece.Transform.Position, Piece.GetPieceType(), DoColorMatchParticles);
        Piece.Hide();
        if (DestroyEvent is { } destroyEvent)
        {
            VariantAnimatorSystem?.StartAnimator();
            destroyEvent.AddListener(DestroyPiece);
        }
        else if (VariantAnimatorSystem is { } system)
        {
            system.AddListenerToExplode(DestroyPiece);
            system.StartAnimator();
        }
        else
        {
            DestroyPiece();
        }
    }

    public override void OnExit() => DestroyEvent?.RemoveListener(DestroyPiece);

    /// <summary>For a piece taken back into use: the hit that destroyed it is forgotten.</summary>
    public void ResetForReuse()
    {
        OnExit();
        DestroyEvent = null;
        VariantAnimatorSystem = null;
        DoColorMatchSfx = false;
        DoColorMatchParticles = true;
    }

    /// <summary>Clears the cells that still hold the piece and destroys it; a second call does nothing.</summary>
    public void DestroyPiece()
    {
        if (Piece.IsDestroyed || Piece.Tile is not { } tile)
            return;
        if (Piece.GetPieceType() is Piece.PieceType.HELICOPTER or Piece.PieceType.DISCO or Piece.PieceType.SUPER_DISCO)
            ReportTileExploded(nameof(DestroyPiece));
        var board = Board.Instance;
        foreach (var offset in Piece.GetShapeOffsets())
            if (board?.GetTile(tile.BoardPos + offset) is { } covered && covered.Piece == Piece)
                covered.Piece = null;
        Piece.SetTile(null, false);
        PieceFactory.Recycle(Piece);
    }

    private void ReportTileExploded(string caller)
    {
        if (Match3Services.Find<IEndGameManager>() is not { } endGame || Piece.Tile is not { } tile)
            return;
        try
        {
            endGame.OnTileExploded(tile);
        }
        catch (Exception exception)
        {
            // The report of a failure must not fail itself: without a game mode it gives -1 reloads.
            var reloadCount = Match3Services.Find<IMatch3GameMode>()?.ReloadCount ?? -1;
            var message = string.Format(CRASH_REPORT_DATA, caller, Piece.GetPieceType());
            Match3Services.Find<ICrashReporter>()?.SendCrashReport(message, reloadCount);
            Log.Error(message + ", reloadCount: " + reloadCount, exception);
        }
    }
}
