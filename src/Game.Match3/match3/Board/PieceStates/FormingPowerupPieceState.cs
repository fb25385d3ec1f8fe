using System.Numerics;

namespace Match3;

/// <summary>A piece of a powerup-forming match: it expands a little, then flies to the destination cell. The master piece,
/// the one on the destination, removes the others on arrival and turns into the powerup the match names.</summary>
public sealed class FormingPowerupPieceState : PieceState
{
    public const int FormGameAction = 3;
    private const float CentredTolerance = 1e-10f;

    /// <summary>The powerup each powerup match forms, and the sound it forms with.</summary>
    private static readonly Dictionary<Match.MatchType, (string Sound, Piece.PieceType Type)> FormedPowerups = new()
    {
        [Match.MatchType.ROCKET_VERTICAL] = (SoundDictionary.ROCKET_BURST_FORMED, Piece.PieceType.ROCKET_VERTICAL),
        [Match.MatchType.ROCKET_HORIZONTAL] = (SoundDictionary.ROCKET_BURST_FORMED, Piece.PieceType.ROCKET_HORIZONTAL),
        [Match.MatchType.HELICOPTER] = (SoundDictionary.HELICOPTER_BURST_FORMED, Piece.PieceType.HELICOPTER),
        [Match.MatchType.BOMB] = (SoundDictionary.BOMB_BURST_FORMED, Piece.PieceType.BOMB),
        [Match.MatchType.DISCO] = (SoundDictionary.DISCO_BURST_FORMED, Piece.PieceType.DISCO),
        [Match.MatchType.SUPER_DISCO] = (SoundDictionary.DISCO_BURST_FORMED, Piece.PieceType.SUPER_DISCO),
    };

    private float _timeRemaining;
    private float _expandTimeRemaining;
    private Vector2 _startPos;
    private Vector2 _destPos;
    private Vector2 _expandPos;
    private bool _doneExpanding;
    // Room for a large burst from the start: the state lives on the piece's object and serves its later lives.
    private readonly List<Piece> _matchedPieces = new(16);

    public Tile? DestTile { get; set; }
    /// <summary>The piece's match, which it holds while it forms the powerup.</summary>
    private Match? Match => Piece.Match;
    public bool IsMasterPiece { get; set; }
    public float MoveTime { get; set; } = 1f;
    public bool DoExpand { get; set; }
    public float ExpandTime { get; set; } = 1f;
    public float ExpandPaddingX { get; set; } = 0.1f;
    public float ExpandPaddingY { get; set; } = 0.1f;

    public override void OnEnter()
    {
        _timeRemaining = MoveTime;
        _expandTimeRemaining = ExpandTime;
        _startPos = Piece.Tile?.RestPos ?? Mover.Position;
        _destPos = DestTile?.RestPos ?? _startPos;
        IsMasterPiece = DestTile is not null && DestTile == Piece.Tile;
        _matchedPieces.Clear();
        if (IsMasterPiece && Match is not null)
            foreach (var tile in Match.Tiles)
                if (tile != DestTile && tile.Piece is { } other)
                    _matchedPieces.Add(other);
        Piece.NotifyMatched(DestTile);
        if (DoExpand)
            _expandPos = GetRadialExpandPosition(_startPos, _destPos);
        else
            _doneExpanding = true;
        Board.Instance?.BoardView?.AddChildToFormingPowerups(Piece.Transform);
    }

    public Vector2 GetRadialExpandPosition(Vector2 start, Vector2 centerPos)
    {
        var offset = start - centerPos;
        if (offset.LengthSquared() < CentredTolerance)
            return centerPos;
        return centerPos + offset + offset * new Vector2(ExpandPaddingX, ExpandPaddingY);
    }

    public override void OnStateUpdate()
    {
        if (!_doneExpanding)
        {
            _expandTimeRemaining -= DeltaTime;
            if (!Mover.LerpTowards(_startPos, _expandPos, _expandTimeRemaining, ExpandTime))
                return;
            _startPos = Mover.Position;
            _doneExpanding = true;
        }
        _timeRemaining -= DeltaTime;
        if (!Mover.LerpTowards(_startPos, _destPos, _timeRemaining, MoveTime) || !IsMasterPiece)
            return;
        Finish();
    }

    public override void OnExit()
    {
        if (IsMasterPiece && DestTile?.Piece is { } master)
        {
            var type = master.GetPieceType();
            Match3Services.Require<IPieceCollectionRouting>().NotifyPowerupFormed(type, 1);
            Match3Services.Find<IInGameStats>()?.Increment(StatDescriptions.GetPowerupCreatedStat(type), 1);
        }
        _doneExpanding = false;
    }

    public bool ShouldFall() => FallCalculator.Instance?.GetNextTile(Piece) is not null;

    /// <summary>The master's arrival: the other pieces leave the board and the master becomes the powerup.</summary>
    private void Finish()
    {
        foreach (var other in _matchedPieces)
        {
            if (other.Tile is { } tile && tile.Piece == other)
                tile.Piece = null;
            other.SetTile(null, false);
            PieceFactory.Recycle(other);
        }
        _matchedPieces.Clear();
        Board.Instance?.BoardView?.AddChildToPiecesParent(Piece.Transform);
        Piece.ClearNotifyMatchedFlag();
        BecomePowerup();
        if (Piece.IsPowerup())
            Piece.ForgetMatch();
        Piece.GetComponentInChildren<PowerupFormAnimationController>()?.AnimatePowerupForm();
        MatchEffectsFactory.Instance?.CreatePowerupFormedEffect(Piece.GameObject, MatchEffectsFactory.KeepTemplateOrder);
        if (ShouldFall())
            Piece.OnFalling(true);
        else
            Piece.OnReachedRest();
        if (Match3Services.Find<ITutorialStages>() is { } tutorial)
            tutorial.TriggerNextStage(FormGameAction, () => Board.Instance?.IsBoardAtRest() ?? true);
    }

    /// <summary>The piece becomes the match's powerup; a disco ball keeps the colour it was formed from.</summary>
    private void BecomePowerup()
    {
        if (Match is not { } match || !FormedPowerups.TryGetValue(match.MyMatchType, out var formed))
            return;
        var colour = Piece.GetPieceType();
        Sounds.TryPlay(formed.Sound);
        if (formed.Type is Piece.PieceType.DISCO or Piece.PieceType.SUPER_DISCO)
            Piece.SetPieceInfo(formed.Type, colour, 0, null);
        else
            Piece.SetPieceType(formed.Type);
    }
}
