using System.Collections;
using System.Diagnostics;
using Engine.Assets;
using Engine.Logging;

namespace Match3;

/// <summary>Runs one level: chooses and loads its file, builds the board, counts moves, answers goal questions and starts
/// the end of the level when play stops; it resumes after a continue and restarts in place on a retry. The level is built as held
/// work (<see cref="Runtime.Hold"/>), a step at a time with each step's time in one log line, and the mode becomes the level's own,
/// loaded, only in the last step, so code that finds the mode always sees a loaded level.</summary>
public sealed partial class GameModeMatch3 : GameModeBase, IMatch3GameMode
{
    public const string GAME_MODE = LevelConfigFile.GameName;

    private int _levelIndex = 1;
    private LevelConfigFile? _config;
    private string? _variant;
    private bool _inRandomMode;
    private bool _leaving;

    public static new GameModeMatch3? Instance => Match3Services.Find<GameModeMatch3>();

    /// <summary>Seconds between the end of play and the start of the end-of-level sequence.</summary>
    public float TimeBeforeLeavingScene { get; set; } = 5f;

    public int levelIndex => _levelIndex;
    public int ReloadCount { get; private set; }
    public bool HintSystemEnabled { get; private set; }
    public LevelConfigFile? Config => _config;

    /// <summary>The level is a fashion challenge's bonus level (the game-mode runtime's "Bonus" variant when it loaded).</summary>
    public bool IsBonusLevel => _variant == StatDescriptions.BONUS_LEVEL_GAME_MODE_VARIANT;

    /// <summary>Re-skins the HUD for the level's difficulty when the match-3 settings ask for it.</summary>
    public LevelDifficultyUISwapper? LevelDifficultyUISwapper { get; set; }

    private static AnimatedCharacterUI? Character => CharacterUIController.Instance?.AnimatedCharacterUI;

    /// <summary>Runs once the level file is loaded and the board built: the scene sets up what depends on the level.</summary>
    public Action? OnLevelLoaded { get; set; }

    public override string GetGameName() => GAME_MODE;

    public override void AwakenMode()
    {
        GameSettings = Match3GameSettings.Current;
        var statistics = new LevelStatistics();
        Runtime.Singletons.Register<IInGameStats>(statistics);
        Runtime.Singletons.Register<ILevelStatFlags>(statistics);
        Runtime.Singletons.Register<IMatch3GameMode>(this);
    }

    /// <summary>Loads the level onto the board. Its build is work the runtime holds (a window spreads it over frames in which no
    /// Update runs); the mode is found as the level's own (<see cref="Instance"/>) once the level is loaded, so nothing reads a
    /// level half built. A build that fails goes back to the menu.</summary>
    public override IEnumerator LoadAndInitialize()
    {
        RetryCount = IAPRetryCount = ReloadCount = 0;
        var times = new LevelBuildTimes();
        var build = Runtime.Hold("[GameModeMatch3] The level's build", Build(times));
        while (!build.IsDone)
            yield return null;
        if (build.Failed)
        {
            QuitToMenu();
            yield break;
        }
        if (IsLoaded)
            Log.Info(times.Summary(_levelIndex));
        yield return null;
    }

    /// <summary>Frames that only draw while the obstacles' art decodes on pool threads, at most <see cref="TexturePreload.WaitBound"/>;
    /// past that the obstacles' step loads the art itself.</summary>
    private static IEnumerable FramesUntil(Task decoding)
    {
        var started = Stopwatch.GetTimestamp();
        while (!decoding.IsCompleted && Stopwatch.GetElapsedTime(started) < TexturePreload.WaitBound)
            yield return decoding;
    }

    /// <summary>The level's build a step at a time, each timed: its file (without one, or without a board, the level is left;
    /// the obstacles' art starts decoding ahead), the character, frames that only draw until that art is decoded, the board, the tutorials' descriptions, the sounds and the spare flying pictures and effects, then a last step that makes
    /// the mode the level's own and loaded.</summary>
    private IEnumerable Build(LevelBuildTimes times)
    {
        times.Resume();
        if (LoadConfig() is not { } level || Board.Instance is not { } board)
        {
            LeaveWithoutLevel();
            yield break;
        }
        var obstacleArt = ObstacleFactory.Instance?.DecodeArtAhead(level) ?? Task.CompletedTask;
        times.Done("level file");
        yield return null;
        times.Resume();
        HintSystemEnabled = GameSettings.HintSystemEnabled;
        Character?.Initialize(_levelIndex, _inRandomMode, isReset: false);
        times.Done("character");
        yield return null;
        foreach (var frame in FramesUntil(obstacleArt))
            yield return frame;
        times.Resume();
        foreach (var step in board.InitSteps(level))
        {
            times.Done(step);
            yield return null;
            times.Resume();
        }
        AnimateBoard.Instance?.InitialShowBoard();
        board.BoardView?.InitialShowUI();
        times.Done("board show");
        TakeGoals(level);
        _movesRemaining = level.TotalMoves;
        _numGoalsRemaining = _goals.Count;
        CreateWinStreakManager(board);
        times.Done("goals and streak");
        yield return null;
        times.Resume();
        LoadTutorials();
        times.Done("tutorial descriptions");
        yield return null;
        times.Resume();
        Match3Services.Find<ISoundManager>()?.Preload(SoundDictionary.EveryLevel);
        times.Done("sounds");
        yield return null;
        times.Resume();
        FlyingPieceUISpawner.Instance?.KeepSpares(FlyingPieceUISpawner.CascadeSpares);
        times.Done("flying pictures");
        yield return null;
        times.Resume();
        MatchEffectsFactory.Instance?.KeepSpares(MatchEffectsFactory.CascadeSpares);
        times.Done("match effects");
        yield return null;
        times.Resume();
        Runtime.Singletons.Register(this);
        Runtime.Singletons.Register<GameModeBase>(this);
        SendLevelStartAnalytics();
        if (LevelDifficultyUISwapper is { } skin && GameSettings.SkinUIForLevelDifficulty)
            skin.SkinForDifficulty(GetLevelDifficulty());
        Match3AnalyticsManager.Instance?.CreateNewPayload();
        DoDelayTasks();
        times.Done("analytics and skin");
        SetUpTutorial(level);
        times.Done("tutorial");
        IsLoaded = true;
        OnLevelLoaded?.Invoke();
        times.Done("scene set-up");
    }

    /// <summary>Lays the board's tile borders, then runs the start listeners.</summary>
    public override void StartMode()
    {
        Board.Instance?.BoardView?.SetTileBorders();
        RunOnStartActions();
    }

    public override void UpdateMode(float deltaTime)
    {
    }

    public override IEnumerator ShutdownAndUnload()
    {
        if (!DidPlayerWin() && EndGameManager.Instance is not { ForceWin: true } && WinStreakManager.Instance is { } streaks)
        {
            streaks.SetWinStreak(false);
            streaks.SetLossStreak(false);
        }
        yield return null;
    }

    public override void FixedUpdateMode(float deltaTime)
    {
    }

    public override GameModeCompletionData GetGameData() => new();

    /// <summary>Creates the end-of-level manager once; without its template the level goes back to the menu.</summary>
    public override void EndGame(bool forceWin)
    {
        if (EndGameManager.Instance is not null || _leaving)
            return;
        GameSettings = Match3GameSettings.Current;
        if (GameSettings.EndGameManagerPrefab is not { } name || !Runtime.Prefabs.TryGet(name, out var template))
        {
            Log.Warning("No end game manager prefab");
            QuitToMenu();
            return;
        }
        Match3Services.Find<IBoardInput>()?.OnEndGame();
        var manager = template.Instantiate(null, Runtime).GetComponent<EndGameManager>()
            ?? throw new InvalidOperationException($"the template {name} has no EndGameManager");
        manager.ForceWin = forceWin;
        manager.ProgressionKey = StatDescriptions.MATCH3_LEVELS_COMPLETED;
        manager.SetCompleteCallback(QuitToMenu);
    }

    /// <summary>Restarts the level in place: a new board, full moves, goals and their completed marks as at load.</summary>
    public override void ReloadGame()
    {
        if (_config is not { } level || Board.Instance is not { } board)
            return;
        ReloadCount++;
        IsLoaded = false;
        RetryCount = IAPRetryCount = 0;
        ProgressionHandler.Existing?.ResetCachedWinStreaks();
        ProgressionHandler.Existing?.ResetCachedLossStreaks();
        Match3Services.Find<IBoardInput>()?.OnMasterUnpauseGame();
        RestoreGoals(level);
        _movesRemaining = level.TotalMoves;
        _movesInProgress = 0;
        SendLevelRetryAnalytics();
        Match3AnalyticsManager.Instance?.CreateNewPayload();
        ClearOnStartAction();
        board.Clear();
        Character?.Initialize(_levelIndex, _inRandomMode, isReset: true);
        FlyingPieceUISpawner.Instance?.Reset();
        GoalsManager.Instance?.Reset();
        JellyManager.Instance?.Reset();
        GemSpawnObstacleManager.Instance?.Reset();
        MailboxManager.Instance?.Reset();
        GummySpawnManager.Instance?.Reset();
        board.Init(level);
        StartMode();
        AnimateBoard.Instance?.Redo();
        DoDelayTasks();
        IsLoaded = true;
    }

    /// <summary>Play goes on after a continue has added moves.</summary>
    public override void ResumeGame(bool fromCarousel)
    {
        RetryCount++;
        Match3AnalyticsManager.Instance?.AddContinueUsed();
        if (fromCarousel)
            IAPRetryCount++;
        GiveStartBonuses();
        if (IsLowOnMoves(_movesRemaining <= GameSettings.LowMovesValue))
            Character?.DoLowMoves();
        else
            Character?.DoIdle();
        var input = Match3Services.Find<IBoardInput>();
        input?.OnResumeGame();
        input?.OnMasterUnpauseGame();
    }

    public override LevelDifficulty GetLevelDifficulty() => _config?.LevelDifficulty ?? LevelDifficulty.NONE;

    public override bool LevelHasTutorial() =>
        _config?.TutorialGameInfo is { TriggerOnStart: true } tutorial && !string.IsNullOrEmpty(tutorial.Name);

    public int GetTotalMoves()
    {
        if (_config is null)
        {
            Log.Error("No match3 config file");
            return -1;
        }
        return _config.TotalMoves;
    }

    public Piece.PieceType GetCoinColorType() => _config?.GetCoinColorType() ?? Piece.PieceType.NONE;

    public bool IsLevelBeingWon() => EndGameManager.Instance is { } manager && (manager.ForceWin || DidPlayerWin());

    /// <summary>The player leaves the level from its menu: the attempt counts as lost.</summary>
    public void OnSettingsQuit()
    {
        ProgressionHandler.Existing?.HandleLoss();
        Match3AnalyticsManager.Instance?.SendLevelAttempt(AttemptOutcomeType.ABORT);
        QuitToMenu();
    }

    public void StartFreshGame()
    {
        GiveStartBonuses();
        ResetInGameStats();
    }

    protected override void Update()
    {
        if (_leaving)
            return;
        if (!IsLoaded)
        {
            _timeToNextScene = TimeBeforeLeavingScene;
            return;
        }
        RunGoalCompletionPass();
        if (_movesRemaining >= 1 && HasGoalsRemaining())
        {
            _timeToNextScene = TimeBeforeLeavingScene;
            return;
        }
        if (_timeToNextScene == TimeBeforeLeavingScene && DidPlayerWin())
            Character?.DoIdle();
        _timeToNextScene -= Runtime.Time.DeltaTime;
        if (_timeToNextScene <= 0)
            EndGame(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Runtime.Singletons.Unregister(this);
        Runtime.Singletons.Unregister<GameModeBase>(this);
        Runtime.Singletons.Unregister<IMatch3GameMode>(this);
    }

    /// <summary>Chooses the level number and loads its file; none when it is missing or unreadable (the loader logs why).</summary>
    private LevelConfigFile? LoadConfig()
    {
        LoadLevelIndex();
        var runtime = GameModeRuntimeManager.Instance;
        _variant = runtime?.GameModeVariant;
        _config = LoadLevelConfig.LoadLevel<LevelConfigFile>(GAME_MODE, _levelIndex, _variant);
        if (_config is { } level)
        {
            level.TotalMoves = ABTesting_LevelData.AdjustMoveCount(_levelIndex, _variant, level.TotalMoves);
            level.CoinColorType = ABTesting_LevelData.AdjustCoinColor(_levelIndex, _variant, level.CoinColorType);
        }
        return _config;
    }

    private void LoadLevelIndex()
    {
        if (GameModeRuntimeManager.Instance is { CustomLevelIndex: >= 1 } runtime)
        {
            _levelIndex = runtime.CustomLevelIndex;
            return;
        }
        if (ProgressionHandler.Existing is not { } progression)
            return;
        _inRandomMode = progression.IsInRandomMode(GAME_MODE);
        _levelIndex = _inRandomMode ? progression.GetRandomLevel() : progression.GetLevelsCompleted(GAME_MODE) + 1;
    }

    private void LeaveWithoutLevel()
    {
        var address = SafeAddress();
        Log.Error(_config is null
            ? "[GameModeMatch3] No playable level at " + address + "; returning to the menu"
            : "[GameModeMatch3] The match-3 scene has no board; returning to the menu");
        QuitToMenu();
    }

    private string SafeAddress()
    {
        try
        {
            return LoadLevelConfig.GetLevelAddressableKey(GAME_MODE, _levelIndex, _variant);
        }
        catch (ArgumentException exception)
        {
            return exception.Message;
        }
    }

    private void QuitToMenu()
    {
        if (_leaving)
            return;
        _leaving = true;
        RequestQuitToMenu();
    }

    /// <summary>Runs once the board is shown and no tutorial holds it.</summary>
    private void DoDelayTasks()
    {
        GiveStartBonuses();
        ResetInGameStats();
    }

    /// <summary>The alternate template when the win-streak test asks for it and one is set, else the standard one; neither: no streak in the level.</summary>
    private void CreateWinStreakManager(Board board)
    {
        var name = Match3WinStreakABTest.UseAlternateSystem && GameSettings.WinStreakAlternateManagerPrefab is { } alternate
            ? alternate
            : GameSettings.WinStreakManagerPrefab;
        if (name is null || Match3WinStreakManager.Instance is not null)
            return;
        if (!Runtime.Prefabs.TryGet(name, out var template))
        {
            Log.Warning("[GameModeMatch3] No win streak manager template " + name);
            return;
        }
        var manager = template.Instantiate(Transform.Parent, Runtime).GetComponent<Match3WinStreakManager>();
        manager?.Tray?.PlaceOver(board);
    }

    private void ResetInGameStats()
    {
        if (InGameStats.Instance is not { } stats)
            return;
        stats.ClearCache();
        stats.StatsCache.Set(Common.StatDescriptions.GAME_TYPE, GAME_MODE);
        stats.StatsCache.Set(Common.StatDescriptions.GAME_VARIANT, GameModeRuntimeManager.Instance?.GameModeVariant);
    }
}
