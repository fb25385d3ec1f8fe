using Engine.Logging;

namespace Match3;

/// <summary>The one end-of-level manager of a level: its state machine waits for the board to rest, decides win or loss and
/// runs the win or loss sequence; it also sets up the coin reward and handles a skip of the win sequence.</summary>
public sealed partial class EndGameManager : Component, IEndGameManager
{
    private const string MissingSettings = "Missing game settings";

    private Action? _callback;
    private bool _setUpCoinsGoal;

    public static EndGameManager? Instance => Match3Services.Find<EndGameManager>();

    public bool DoSkip { get; private set; }
    public bool ForceWin { get; set; }
    public string ProgressionKey { get; set; } = StatDescriptions.MATCH3_LEVELS_COMPLETED;

    /// <summary>Darkens the board behind the dialogs; set by the template.</summary>
    public GameObject? DarkOverlay { get; set; }

    public StateMachine? Machine => GetComponent<StateMachine>();

    public void ShowDarkenScreen() => DarkOverlay?.SetActive(true);

    public void HideDarkenScreen() => DarkOverlay?.SetActive(false);

    public void SetCompleteCallback(Action? callback) => _callback = callback;

    public void OnComplete() => _callback?.Invoke();

    /// <summary>Play goes on (continue) or the level restarts: the manager and its states go away.</summary>
    public void Hide()
    {
        HideDarkenScreen();
        _setUpCoinsGoal = false;
        DoSkip = false;
        Unregister();
        Destroy(GameObject);
    }

    /// <summary>Event pop-ups still count while the board settles before the decision.</summary>
    public bool ShouldCountEventProgress() => Machine?.CurrentState is WaitForRestEndGameState;

    /// <summary>Exploding powerups report here; the leftover-move explosion state throws their coins.</summary>
    public void OnTileExploded(Tile tile)
    {
        if (Machine?.CurrentState is ExplodePowerupsEndGameState explode)
            explode.OnTileExploded(tile);
    }

    /// <summary>Where the leftover-move powerups fly from: the moves counter's world position, else the board's top.</summary>
    public System.Numerics.Vector3 SpawnOrigin()
    {
        if (MovesRemainingUI.Instance is { } moves && FlyToUIParent.Instance is { } parent && Engine.Rendering.Camera.Main is { } camera)
        {
            var screen = moves.GetPosition() * (parent.RectTransform.Canvas?.ScaleFactor ?? 1f);
            return camera.ScreenToWorldPoint(new System.Numerics.Vector3(screen.X, camera.PixelHeight - screen.Y, 0)) with { Z = 0 };
        }
        return Board.Instance?.Transform.Position + new System.Numerics.Vector3(0, 6, 0) ?? System.Numerics.Vector3.Zero;
    }

    /// <summary>Once per manager: the level's base coins go to the coin goal, which the goals display then shows alone.</summary>
    public void SetUpCoinsGoal()
    {
        if (_setUpCoinsGoal)
            return;
        var colour = CoinColour;
        GoalsManager.Instance?.Increment(GoalsManager.GoalType.COIN, colour, GetStartCoins());
        Match3Services.Find<ILevelGoalsDisplay>()?.Init([new LevelGoal(GoalsManager.GoalType.COIN, 0, colour)], true);
        _setUpCoinsGoal = true;
    }

    public int GetStartCoins()
    {
        if (Settings is not { } settings)
        {
            Log.Error(MissingSettings);
            return 0;
        }
        var difficulty = GameModeBase.Instance?.GetLevelDifficulty() ?? LevelDifficulty.NONE;
        if (settings.LevelDifficultyCoinRewards.FirstOrDefault(p => p.LevelDifficulty == difficulty) is { } pair)
            return pair.Value;
        Log.Error("Unknown difficulty: " + difficulty);
        return 0;
    }

    public int GetPowerupCoinValue(Piece.PieceType pieceType)
    {
        if (Settings is not { } settings)
        {
            Log.Error(MissingSettings);
            return 0;
        }
        return settings.EndGameBurstCoinRewards.FirstOrDefault(p => p.PieceType == pieceType)?.Value ?? 0;
    }

    /// <summary>The player skips the win sequence: moves become 0, every powerup on the board, flying in or still planned for a
    /// move left pays its coins, the coins in flight land, and the level-complete state opens. Only the first skip counts, so
    /// its coins are credited once.</summary>
    public void SkipFanfare()
    {
        if (DoSkip)
            return;
        DoSkip = true;
        SetUpCoinsGoal();
        ZeroOutMoves();
        var coins = PowerupCoinsToCome() + (FlyToUIParent.Instance?.LandAllCoins() ?? 0);
        _powerupSpawnDatas?.Clear();
        GoalsManager.Instance?.Increment(GoalsManager.GoalType.COIN, CoinColour, coins);
        Machine?.SetState<ShowLevelCompleteEndGameState>();
    }

    /// <summary>The coins the powerups still to be set off will throw: those on the board, those flying in from the moves
    /// counter and those planned for a move left.</summary>
    public int PowerupCoinsToCome()
    {
        var onBoard = GetAllPowerupsOnBoard().Sum(p => GetPowerupCoinValue(p.GetPieceType()));
        var flying = GameObject.GetComponentsInChildren<EndGamePowerupSpawn>().Where(static s => s.IsRunning() && s.SpawnData is not null)
            .Sum(s => GetPowerupCoinValue(s.SpawnData!.PowerupType));
        return onBoard + flying + PlannedSpawns.Sum(s => GetPowerupCoinValue(s.PowerupType));
    }

    public void ZeroOutMoves()
    {
        if (GameModeBase.Instance is not { } mode)
            return;
        while (mode.GetMovesRemaining() > 0)
            mode.OnMove();
    }

    /// <summary>Powerups placed on tiles, from the top row down, each row left to right.</summary>
    public List<Piece> GetAllPowerupsOnBoard()
    {
        var found = new List<Piece>();
        if (Board.Instance is not { } board)
            return found;
        for (var y = board.Height - 1; y >= 0; y--)
            for (var x = 0; x < board.Width; x++)
                if (board.GetTile(x, y)?.Piece is { } piece && piece.IsPowerup() && piece.Tile is not null)
                    found.Add(piece);
        return found;
    }

    protected override void Awake()
    {
        Runtime.Singletons.Register(this);
        Runtime.Singletons.Register<IEndGameManager>(this);
        DoSkip = false;
        HideDarkenScreen();
    }

    protected override void OnDestroy() => Unregister();

    private static Match3GameSettings? Settings => GameModeBase.Instance?.GameSettings;

    private static Piece.PieceType CoinColour => GameModeMatch3.Instance?.GetCoinColorType() ?? Piece.PieceType.NONE;

    private void Unregister()
    {
        Runtime.Singletons.Unregister(this);
        Runtime.Singletons.Unregister<IEndGameManager>(this);
    }
}
