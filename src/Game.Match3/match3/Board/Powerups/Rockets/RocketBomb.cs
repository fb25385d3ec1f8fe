namespace Match3;

/// <summary>The rocket-and-bomb combination: after its spin it fires three column and three row rockets around its cell,
/// sharing one origin so that obstacles take at most two hits from the six.</summary>
public sealed class RocketBomb : Component
{
    public enum AnimationState
    {
        NONE = 0,
        LEFT_TO_RIGHT_RUN = 1,
        RIGHT_TO_LEFT_RUN = 2,
        TOP_TO_BOTTOM_RUN = 3,
        BOTTOM_TO_TOP_RUN = 4,
        DONE = 5,
    }

    private Tile _powerTile = null!;
    private PowerupAnimator? _animator;

    public GridPos BoardPos { get; private set; }
    public AnimationState DirectionalState { get; private set; }

    /// <summary>The powerup types the two halves of the spin show, for the view.</summary>
    public Piece.PieceType TopLeftType { get; private set; }
    public Piece.PieceType BottomRightType { get; private set; }

    public void Init(Tile tile, Piece? matchedPiece)
    {
        _powerTile = tile;
        BoardPos = tile.BoardPos;
        if (Board.Instance?.BoardView is { } view)
            Transform.LocalPosition = new System.Numerics.Vector3(view.GetTileRestPos(BoardPos), 0);
        var power = tile.Piece?.GetPieceType() ?? Piece.PieceType.NONE;
        var partner = matchedPiece?.GetPieceType() ?? Piece.PieceType.NONE;
        var partnerPos = matchedPiece?.Tile?.BoardPos ?? BoardPos;
        (DirectionalState, TopLeftType, BottomRightType) = partnerPos switch
        {
            var m when m.X < BoardPos.X => (AnimationState.LEFT_TO_RIGHT_RUN, partner, power),
            var m when m.X > BoardPos.X => (AnimationState.RIGHT_TO_LEFT_RUN, power, partner),
            var m when m.Y < BoardPos.Y => (AnimationState.BOTTOM_TO_TOP_RUN, power, partner),
            _ => (AnimationState.TOP_TO_BOTTOM_RUN, partner, power),
        };
        tile.Piece?.Hide();
        Sounds.TryPlay(SoundDictionary.ROCKETXBOMB_COMBO_SPIN);
        _animator = GetComponent<PowerupAnimator>();
        if (_animator is null)
        {
            CreatePowerups();
            return;
        }
        _animator.AddListener((int)AnimationState.DONE, CreatePowerups);
        _animator.SetTrigger(DirectionalState.ToString());
    }

    /// <summary>Column rockets at x, x+1, x-1, then row rockets at y, y+1, y-1, where those lie on the board.</summary>
    public void CreatePowerups()
    {
        if (PowerupsFactory.Instance is { } factory && Board.Instance is { } board)
        {
            var origin = new HitterInfo(_powerTile.BoardPos);
            var (x, y) = (BoardPos.X, BoardPos.Y);
            factory.CreateVerticalRocket(BoardPos, origin, false);
            if (x + 1 < board.Width)
                factory.CreateVerticalRocket(new GridPos(x + 1, y), origin, false);
            if (x - 1 >= 0)
                factory.CreateVerticalRocket(new GridPos(x - 1, y), origin, false);
            factory.CreateHorizontalRocket(BoardPos, origin, false);
            if (y + 1 < board.Height)
                factory.CreateHorizontalRocket(new GridPos(x, y + 1), origin, false);
            if (y - 1 >= 0)
                factory.CreateHorizontalRocket(new GridPos(x, y - 1), origin, false);
        }
        Destroy(GameObject);
    }
}
