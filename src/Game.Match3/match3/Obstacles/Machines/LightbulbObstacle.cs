using Engine.Logging;

namespace Match3;

/// <summary>A cabinet with one bulb per cell, all glowing in the cabinet's current colour. A match of that colour beside it breaks
/// one random bulb, a powerup hit breaks one whatever the colour; each bulb counts one toward the LIGHTBULB goal. After every move
/// the bulbs fade to the next colour of the level's cycle. The cabinet covers every cell of its footprint itself.</summary>
public sealed class LightbulbObstacle : Obstacle
{
    public const string HIT_TRIGGER = "HIT";
    public const string BaySprite = "art/obstacles/lightbulb_cabinet_bay";
    public const string BulbSprite = "art/obstacles/lightbulb";

    public static readonly Piece.PieceType[] DEFAULT_COLOR_PATTERN =
        [Piece.PieceType.RED, Piece.PieceType.YELLOW, Piece.PieceType.GREEN, Piece.PieceType.BLUE, Piece.PieceType.PURPLE];

    private readonly List<LightbulbPiece> _lightbulbs = [];
    private readonly List<Piece.PieceType> _activeColorPattern = [];
    private IPieceCollectionRouting? _registeredWith;
    private int _index;
    private bool _moveMade;
    private bool _isChanging;
    private bool _waitForDisco;

    public LightbulbObstacle()
    {
        Width = 2;
        Height = 2;
    }

    public IReadOnlyList<LightbulbPiece> Lightbulbs => _lightbulbs;

    public IReadOnlyList<Piece.PieceType> ActiveColorPattern => _activeColorPattern;

    /// <summary>The colour a match must have to break a bulb; NONE when the start colour was outside the cycle.</summary>
    public Piece.PieceType CurrentColor => _index >= 0 && _index < _activeColorPattern.Count ? _activeColorPattern[_index] : Piece.PieceType.NONE;

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        foreach (var cell in Tiles)
        {
            var offset = OffsetFromCentre(cell);
            AddPart("Bay", BaySprite, ObstacleTemplates.SolidOrder, offset);
            _lightbulbs.Add(AddPart("Bulb", BulbSprite, ObstacleTemplates.SolidOrder + 1, offset, 0.95f).AddComponent<LightbulbPiece>());
        }
        HitsRemaining = _lightbulbs.Count;
    }

    /// <summary>The level's colour is the starting colour; the cycle holds the level's gem colours in the fixed order.</summary>
    public override void SetColorType(Piece.PieceType colour)
    {
        base.SetColorType(colour);
        _activeColorPattern.Clear();
        var config = Board.Instance?.LevelConfigFile;
        var gems = config?.GetAvailableGems() ?? [];
        var ignored = GetIgnoreColorTypes();
        foreach (var candidate in DEFAULT_COLOR_PATTERN)
        {
            if (ignored.Contains(candidate))
                continue;
            foreach (var gem in gems)
                if (gem.PieceType == candidate)
                    _activeColorPattern.Add(candidate);
            if (candidate == Piece.PieceType.PURPLE && !_activeColorPattern.Contains(candidate) && (colour == Piece.PieceType.PURPLE || LevelHasMagicHat()))
                _activeColorPattern.Add(candidate);
        }
        _index = _activeColorPattern.IndexOf(colour);
        if (_index < 0)
        {
            Log.Error($"Lightbulb cannot start with color of {colour} as it is not an available gem color");
            return;
        }
        foreach (var bulb in _lightbulbs)
            bulb.InitColor(_activeColorPattern[_index]);
        _registeredWith = Match3Services.Require<IPieceCollectionRouting>();
        _registeredWith.AddOnMoveCompleteListener(OnMoveComplete);
    }

    public override bool BlocksFalling() => true;

    public override void OnAdjacentTileMatched(Match match, int numHits) => ColouredAdjacentTileMatched(match, numHits, OnHit);

    public override void OnTileMatched(object source, int numHits) => StandardTileMatched(source, numHits);

    public override void OnHit(int numHits) => OnHit(numHits, Piece.PieceType.BOMB);

    /// <summary>A powerup colour breaks one bulb, or all when the hit is as large as the bulbs left; the current colour breaks one.</summary>
    public void OnHit(int numHits, Piece.PieceType colour)
    {
        if (_lightbulbs.Count == 0)
        {
            Log.Error("Lightbulb Cabinet cannot be hit with zero lightbulbs");
            return;
        }
        var powerup = Piece.IsPowerup(colour);
        if (powerup && numHits >= HitsRemaining)
        {
            for (var i = _lightbulbs.Count; i > 0; i--)
                OnLightbulbMatched();
        }
        else if (powerup || (colour == CurrentColor && colour != Piece.PieceType.NONE))
        {
            OnLightbulbMatched();
        }
    }

    /// <summary>A random bulb breaks and counts toward the goal; the last one takes the cabinet with it.</summary>
    public void OnLightbulbMatched()
    {
        if (_lightbulbs.Count == 0)
            return;
        var bulb = _lightbulbs[Runtime.Random.Range(0, _lightbulbs.Count)];
        bulb.Match();
        PlayRestartSfx(SoundDictionary.LIGHTBULB_HIT);
        // The level's colour of a cabinet is its start colour, which the colourless LIGHTBULB goal does not carry.
        GoalsManager.Instance?.Increment(GoalsManager.GoalType.LIGHTBULB, Piece.PieceType.NONE, 1);
        _lightbulbs.Remove(bulb);
        HitsRemaining--;
        PlayHitPunch();
        if (_lightbulbs.Count == 0)
            OnMatch();
    }

    public override void OnMatch()
    {
        ClearFromBoard(SoundDictionary.LIGHTBULB_MATCH);
    }

    public void OnMoveComplete(Piece? movedPiece, Piece? swappedPiece, Piece.PieceType swappedPieceType)
    {
        if (_lightbulbs.Count == 0 || _isChanging)
            return;
        _moveMade = true;
        _waitForDisco = movedPiece.IsAlive() && BurstsDataManager.Instance?.IsDiscoCombo(movedPiece!, swappedPieceType) == false;
    }

    protected override void LateUpdate()
    {
        if (HitsRemaining < 1 || _lightbulbs.Count == 0 || !_moveMade || _isChanging)
            return;
        if (_waitForDisco && Board.Instance?.BoardView?.FiringDiscoPowerups() == true)
            return;
        ChangeColor();
    }

    protected override void OnDestroy() => _registeredWith?.RemoveOnMoveCompleteListener(OnMoveComplete);

    private void ChangeColor()
    {
        _moveMade = false;
        _isChanging = true;
        _waitForDisco = false;
        if (!_activeColorPattern.Contains(Piece.PieceType.PURPLE) && LevelHasMagicHat() && !GetIgnoreColorTypes().Contains(Piece.PieceType.PURPLE))
            _activeColorPattern.Add(Piece.PieceType.PURPLE);
        var next = _activeColorPattern[_index + 1 < _activeColorPattern.Count ? _index + 1 : 0];
        foreach (var bulb in _lightbulbs)
            bulb.AnimateChangeColor(next, SetNextIndex);
    }

    private void SetNextIndex()
    {
        if (!_isChanging)
            return;
        _isChanging = false;
        _index = _index + 1 < _activeColorPattern.Count ? _index + 1 : 0;
    }

    private static bool LevelHasMagicHat() =>
        GemSpawnObstacleManager.Instance?.HasObstacleType(ObstacleType.MAGICHAT) == true
        || Board.Instance?.LevelConfigFile?.Obstacles.Any(o => string.Equals(o.ObstacleType, nameof(ObstacleType.MAGICHAT), StringComparison.OrdinalIgnoreCase)) == true;
}
