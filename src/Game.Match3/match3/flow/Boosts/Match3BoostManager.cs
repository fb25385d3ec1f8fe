/*
 * Puts the requested boosts on the board as powerups, with play paused meanwhile. StartBoosts is
 * the entry: an empty list completes at once, a resting board that yields tiles starts the Place
 * routine, and any other case sets the waiting flag held in the shared wait object.
 * DoDelayedBoosts then lets that object draw the tiles and run the same routine. Place calls
 * SpawnBoost tile by tile and ends in OnCompleteSpawn, which clears the flag.
 */
using System.Collections;
using Engine.Logging;
using Engine.Routines;

namespace Match3;

/// <summary>Turns each chosen boost into its powerup on a random plain gem of the new board, one after another while
/// input is held; boosts that find no gem wait for the board to settle after the next move.</summary>
public sealed class Match3BoostManager : BoostManager
{
    public enum BoosterCode
    {
        ROCKET = 1,
        BOMB = 2,
        DISCO = 3,
    }

    /// <summary>
    /// The values are boxed because BoostDict exposes them as object; SpawnBoost unboxes each to
    /// Piece.PieceType, so an entry of another type would throw there.
    /// </summary>
    private readonly Dictionary<string, object> _boostDict = new()
    {
        [Common.StatDescriptions.NUM_BOOST + 1] = Piece.PieceType.ROCKET_HORIZONTAL,
        [Common.StatDescriptions.NUM_BOOST + 2] = Piece.PieceType.BOMB,
        [Common.StatDescriptions.NUM_BOOST + 3] = Piece.PieceType.DISCO,
    };

    private readonly BoardRestWait _wait = new();

    public float DelayBetweenSpawns { get; set; } = 0.25f;

    public bool IsWaitingForValidTile => _wait.IsWaiting;

    /// <summary>Each boost that landed, in order, with the type it became.</summary>
    public List<Piece.PieceType> Landed { get; } = [];

    public override IReadOnlyDictionary<string, object> BoostDict => _boostDict;

    public override void StartBoosts(List<string> allBoosts)
    {
        PausePlay();
        if (allBoosts.Count == 0)
        {
            if (Match3WinStreakManager.Instance is { } streaks)
                streaks.DidWaitForBoosters = false;
            OnCompleteSpawn();
            return;
        }
        // Takes a copy, because Place reads this list by index over several frames and the caller
        // may change its own.
        _allBoosts = [.. allBoosts];
        if (Board.Instance is { } board && board.IsBoardAtRest(false))
        {
            if (board.GetRandomTilesWithBasicPiece(_allBoosts.Count) is { } tiles)
            {
                _wait.IsWaiting = false;
                StartRoutine(Place(tiles, delayFirst: true));
                return;
            }
            WaitForNextMove();
            ResumePlay();
            return;
        }
        // The flag must be set first, since DoDelayedBoosts returns at once when nothing is
        // waiting.
        WaitForNextMove();
        DoDelayedBoosts();
    }

    public override void DoDelayedBoosts()
    {
        if (!_wait.IsWaiting)
            return;
        PausePlay();
        StartRoutine(_wait.WaitThenDraw(_allBoosts.Count, tiles => Place(tiles, delayFirst: false), ResumePlay));
    }

    public override void OnCompleteSpawn()
    {
        base.OnCompleteSpawn();
        ClearCompleteSpawnListeners();
        _wait.IsWaiting = false;
    }

    public override void UseBoost(int boostNum, int numToUse) => ProgressionHandler.Existing?.UseBoost(boostNum, numToUse);

    public void SpawnBoost(Tile tile, string boostName, int indexer)
    {
        if (!_boostDict.TryGetValue(boostName, out var boxed))
        {
            Log.Error("No boost of " + boostName + " found.");
            return;
        }
        var type = (Piece.PieceType)boxed;
        if (type == Piece.PieceType.DISCO && ProgressionHandler.Existing?.IsSuperDiscoBallActive == true)
            type = Piece.PieceType.SUPER_DISCO;
        // A tile without a piece is passed over, so Landed can hold fewer entries than there were
        // boosts.
        if (tile.Piece is { } piece)
            Landed.Add(BonusPieceLanding.Land(piece, type, this, indexer));
    }

    public static void PausePlay()
    {
        HandlePlayerClicks.Instance?.OnPauseGame();
        Match3Services.Find<ILevelPowerupBar>()?.ToggleAllSelectables(false, false);
    }

    public static void ResumePlay()
    {
        HandlePlayerClicks.Instance?.OnResumeGame();
        Match3Services.Find<ILevelPowerupBar>()?.ToggleAllSelectables(true, false);
    }

    protected override void LateUpdate() => _wait.LateUpdate();

    private void WaitForNextMove()
    {
        _wait.IsWaiting = true;
        if (Match3WinStreakManager.Instance is { } streaks)
            streaks.DidWaitForBoosters = true;
    }

    private IEnumerator Place(List<Tile> tiles, bool delayFirst)
    {
        if (delayFirst)
            yield return null;
        for (var i = 0; i < tiles.Count; i++)
        {
            // Tile i takes boost i, so there must be no more tiles than boosts. At the default
            // delay three boosts land at about 0, 0.25 and 0.5 seconds, and completion follows at
            // about 0.75.
            SpawnBoost(tiles[i], _allBoosts[i], i);
            yield return new WaitForSeconds(DelayBetweenSpawns);
        }
        OnCompleteSpawn();
    }
}
