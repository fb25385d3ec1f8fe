/*
 * Merges the pieces of a match into one powerup. Each piece runs its own copy of this state:
 * OnEnter takes the start and the destination from the tiles, and OnStateUpdate moves the piece
 * outwards if DoExpand is set, then to the destination. Only the piece whose tile is DestTile goes
 * on to Finish, which removes the others and changes its own type. DestTile, Match and the timings
 * must be set before the state is entered, because OnEnter reads them.
 */
using System.Numerics;
using Engine;

namespace Match3;

/// <summary>A piece of a powerup-forming match: it expands a little, then flies to the destination cell. The master piece,
/// the one on the destination, removes the others on arrival and turns into the powerup the match names.</summary>
public sealed class FormingPowerupPieceState : PieceState
{
    public const int FormGameAction = 3;
    /// <summary>
    /// Compared with a squared length, so it stands for a distance of 0.00001.
    /// </summary>
    private const float CentredTolerance = 1e-10f;

    private float timeRemaining;
    private float expandTimeRemaining;
    private Vector2 startPos;
    private Vector2 destPos;
    private Vector2 expandPos;
    private bool doneExpanding;
    /// <summary>
    /// Filled for the master only; for other pieces it stays empty.
    /// </summary>
    private List<Piece> matchedPieces = [];

    public Tile? DestTile { get; set; }
    public Match? Match { get; set; }
    public bool IsMasterPiece { get; set; }
    public float MoveTime { get; set; } = 1f;
    public bool DoExpand { get; set; }
    public float ExpandTime { get; set; } = 1f;
    public float ExpandPaddingX { get; set; } = 0.1f;
    public float ExpandPaddingY { get; set; } = 0.1f;

    public override void OnEnter()
    {
        timeRemaining = MoveTime;
        expandTimeRemaining = ExpandTime;
        startPos = Piece.Tile?.RestPos ?? Mover.Position;
        destPos = DestTile?.RestPos ?? startPos;
        // Worked out afresh on each entry, so a value assigned beforehand has no effect.
        IsMasterPiece = DestTile is not null && DestTile == Piece.Tile;
        matchedPieces = IsMasterPiece && Match is not null
            ? Match.Tiles.Where(t => t != DestTile && t.Piece is not null).Select(t => t.Piece!).ToList()
            : [];
        Piece.NotifyMatched(DestTile);
        if (DoExpand)
            expandPos = GetRadialExpandPosition(startPos, destPos);
        else
            doneExpanding = true;
        Board.Instance?.BoardView?.AddChildToFormingPowerups(Piece.Transform);
    }

    public Vector2 GetRadialExpandPosition(Vector2 start, Vector2 centerPos)
    {
        var offset = start - centerPos;
        // A piece already at the centre has no direction to expand in, so it stays there.
        if (offset.LengthSquared() < CentredTolerance)
            return centerPos;
        // The offset is added once in full and once scaled by the padding: from (2, 0) around (0,
        // 0) with a padding of 0.1 the piece moves out to (2.2, 0).
        return centerPos + offset + offset * new Vector2(ExpandPaddingX, ExpandPaddingY);
    }

    public override void OnStateUpdate()
    {
        if (!doneExpanding)
        {
            expandTimeRemaining -= DeltaTime;
            if (!Mover.LerpTowards(startPos, expandPos, expandTimeRemaining, ExpandTime))
                return;
            // The flight starts where the expansion ended, otherwise the piece would jump back to
            // its cell.
            startPos = Mover.Position;
            doneExpanding = true;
        }
        timeRemaining -= DeltaTime;
        // The lerp comes first in the condition, so each piece keeps moving, but only the master
        // gets past this line once it has arrived.
        if (!Mover.LerpTowards(startPos, destPos, timeRemaining, MoveTime) || !IsMasterPiece)
            return;
        Finish();
    }

    public override void OnExit()
    {
        // Finish changes the type before it calls OnFalling or OnReachedRest, so the type read
        // here is the new one.
        if (IsMasterPiece && DestTile?.Piece is { } master)
        {
            var type = master.GetPieceType();
            Match3Services.Find<IPieceCollectionRouting>()?.NotifyPowerupFormed(type, 1);
            Match3Services.Find<IInGameStats>()?.Increment(string.Format(Piece.PowerupCreatedStatFormat, type), 1);
        }
        // OnEnter only ever raises this flag, so it must be lowered here for a later entry to
        // expand again.
        doneExpanding = false;
    }

    public bool ShouldFall() => FallCalculator.Instance?.GetNextTile(Piece) is not null;

    /// <summary>The master's arrival: the other pieces leave the board and the master becomes the powerup.</summary>
    private void Finish()
    {
        foreach (var other in matchedPieces)
        {
            // The cell is emptied only if it still holds this piece, so that another occupant is
            // not wiped out.
            if (other.Tile is { } tile && tile.Piece == other)
                tile.Piece = null;
            other.SetTile(null, false);
            Runtime.Destroy(other.GameObject);
        }
        matchedPieces = [];
        Board.Instance?.BoardView?.AddChildToPiecesParent(Piece.Transform);
        Piece.ClearNotifyMatchedFlag();
        BecomePowerup();
        Piece.GetComponentInChildren<PowerupFormAnimationController>()?.AnimatePowerupForm();
        MatchEffectsFactory.Instance?.CreatePowerupFormedEffect(Piece.GameObject, MatchEffectsFactory.KeepTemplateOrder);
        if (ShouldFall())
            Piece.OnFalling(true);
        else
            Piece.OnReachedRest();
        if (Match3Services.Find<ITutorialStages>() is { } tutorial)
            tutorial.TriggerNextStage(FormGameAction, () => Board.Instance?.IsBoardAtRest() ?? true);
    }

    private void BecomePowerup()
    {
        // Read before the type changes, because the disco cases store the matched colour along
        // with the new type.
        var colour = Piece.GetPieceType();
        // A missing match, or a match type not listed here, leaves the piece as it was.
        switch (Match?.MyMatchType)
        {
            case Match.MatchType.ROCKET_VERTICAL:
                Become(SoundDictionary.ROCKET_BURST_FORMED, Piece.PieceType.ROCKET_VERTICAL);
                break;
            case Match.MatchType.ROCKET_HORIZONTAL:
                Become(SoundDictionary.ROCKET_BURST_FORMED, Piece.PieceType.ROCKET_HORIZONTAL);
                break;
            case Match.MatchType.HELICOPTER:
                Become(SoundDictionary.HELICOPTER_BURST_FORMED, Piece.PieceType.HELICOPTER);
                break;
            case Match.MatchType.BOMB:
                Become(SoundDictionary.BOMB_BURST_FORMED, Piece.PieceType.BOMB);
                break;
            case Match.MatchType.DISCO:
                Sounds.TryPlay(SoundDictionary.DISCO_BURST_FORMED);
                Piece.SetPieceInfo(Piece.PieceType.DISCO, colour, 0, null);
                break;
            case Match.MatchType.SUPER_DISCO:
                Sounds.TryPlay(SoundDictionary.DISCO_BURST_FORMED);
                Piece.SetPieceInfo(Piece.PieceType.SUPER_DISCO, colour, 0, null);
                break;
        }
    }

    private void Become(string sound, Piece.PieceType type)
    {
        Sounds.TryPlay(sound);
        Piece.SetPieceType(type);
    }
}
