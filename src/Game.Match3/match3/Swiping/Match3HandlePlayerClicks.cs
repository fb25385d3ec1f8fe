/*
 * Turns touches into swaps, powerup taps and consumable use, one step per `Update`. `HandleInput`
 * first checks the conditions that block input, then acts on `_inputState`, which the private
 * handlers and the public `On...` callbacks both write. A press leads to `StartDrag`, after which
 * `TrySwipe` polls the swipe manager until a swipe, a release or a cancel ends the drag. A
 * consumable goes from `OnConsumableClicked` through a press and a release to `UseConsumable`. In
 * `SHOWING_BOARD` touches do nothing until a callback such as `OnBoardShown` changes the state.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Physics2D;

namespace Match3;

/// <summary>The input state machine: a press on a movable piece starts a drag, a swipe swaps it with its neighbour, a release over
/// a powerup fires it, and a chosen consumable waits for a press and release on one cell.</summary>
public sealed class Match3HandlePlayerClicks : HandlePlayerClicks
{
    public const string ConsumableButtonName = "ConsumableButton";
    public const int SwapTriggerAction = 2;

    public enum InputState
    {
        NONE = 0,
        DRAGGING = 1,
        CONSUMABLE_SELECTED = 2,
        CONSUMABLE_TILE_MOUSE_DOWN = 3,
        CONSUMABLE_RUNNING = 4,
        SHOWING_BOARD = 5,
        SHUFFLING = 6,
        END_GAME = 7,
        PAUSE = 8,
    }

    private ConsumableTemplate? _pendingConsumable;
    private Consumable? _activeConsumable;
    private InputState _inputState = InputState.SHOWING_BOARD;
    /// <summary>
    /// Kept apart from `_inputState`, so lifting it leaves the state as it was. It is read only
    /// where a drag would start; a drag or consumable already under way carries on.
    /// </summary>
    private bool _isMasterPaused;
    /// <summary>
    /// The cell where a drag began or where a consumable was pressed. A plain release does not
    /// clear it, so judge whether a drag is under way by `State`, not by this.
    /// </summary>
    private Tile? _selectedTile;

    public int TileLayerMask { get; set; } = 1 << BoardPrefabs.TileLayer;

    /// <summary>The name of the UI object selected when a press happens; the shuffle's own button keeps the consumable open.</summary>
    public Func<string?> SelectedUiObjectName { get; set; } = () => null;

    public InputState State => _inputState;
    public Tile? SelectedTile => _selectedTile;

    public override void OnShuffle() => _inputState = InputState.SHUFFLING;

    public override void OnEndGame() => _inputState = InputState.END_GAME;

    public override void OnResumeGame() => _inputState = InputState.NONE;

    public override void OnPauseGame() => _inputState = InputState.PAUSE;

    public override void OnMasterPauseGame() => _isMasterPaused = true;

    public override void OnMasterUnpauseGame() => _isMasterPaused = false;

    public void OnBoardShown() => _inputState = InputState.NONE;

    public override bool IsAtRest() => _inputState == InputState.NONE;

    public string GetInputState() => _inputState.ToString();

    public ConsumableTemplate? PendingConsumable => _pendingConsumable;
    public Consumable? ActiveConsumable => _activeConsumable;

    /// <summary>Chooses a consumable while the board rests; only an idle input or one with a consumable already chosen accepts
    /// it, and one the player holds none of is not chosen.</summary>
    public override void OnConsumableClicked(ConsumableType consumableType)
    {
        // Only a board that reports it is not at rest refuses the click; with no board the
        // comparison with false fails and the click goes on.
        if (_inputState is not (InputState.NONE or InputState.CONSUMABLE_SELECTED) || Board.Instance?.IsBoardAtRest() == false)
            return;
        var template = ConsumableTemplates.Instance?.Get(consumableType);
        if (template is null || !InStock(consumableType))
        {
            // This also drops a different consumable chosen earlier, since one pending slot serves
            // them all.
            CloseConsumable();
            return;
        }
        _pendingConsumable = template;
        ConsumablesScreen.Instance?.Show(template);
        _inputState = InputState.CONSUMABLE_SELECTED;
    }

    public void CloseConsumable()
    {
        _pendingConsumable = null;
        ConsumablesScreen.Instance?.Hide();
        _inputState = InputState.NONE;
    }

    /// <summary>Makes the chosen consumable's object, takes one from the stock and starts it; the moves are not touched.</summary>
    public override void UseConsumable(Tile? tile)
    {
        if (_pendingConsumable is not { } template)
            return;
        if (Match3Services.Find<IConsumableStock>() is { } stock && !stock.TryTake(template.Type))
        {
            Log.Warning($"No {template.Type} left in stock");
            CloseConsumable();
            return;
        }
        _activeConsumable = template.Create(Runtime, Board.Instance?.BoardView?.FiringNonDiscoPowerupsParent);
        _pendingConsumable = null;
        if (_activeConsumable is null)
        {
            CloseConsumable();
            return;
        }
        Match3AnalyticsManager.Instance?.AddPowerupUsed(template.Type);
        // The state changes only after `Use` returns; from then on `HandleInput` holds
        // `CONSUMABLE_RUNNING` until the consumable is destroyed.
        _activeConsumable.Use(tile);
        _inputState = InputState.CONSUMABLE_RUNNING;
    }

    public bool ConsumableRunning() => _activeConsumable is { IsDestroyed: false };

    public override void HandleInput()
    {
        // Returning here freezes the state rather than resetting it, so a drag or a wait for the
        // shuffle resumes once the block lifts. The state test comes first, which spares an ended
        // or paused game the lookup of the game mode.
        if (_inputState is InputState.END_GAME or InputState.PAUSE || InputBlocked())
            return;
        switch (_inputState)
        {
            case InputState.NONE:
                // A touch over UI normally starts no drag, but while the tutorial filters moves it
                // may.
                if (!_isMasterPaused && TouchInput.MouseDown() && (!TouchInput.OverUi() || TutorialMoveFilter.IsFiltering))
                    StartDrag();
                break;
            case InputState.DRAGGING:
                // Cancel is tested before release, so a touch reporting both fires nothing.
                if (TouchInput.Canceled())
                    CancelDrag();
                else if (TouchInput.MouseUp())
                    EndDrag();
                else
                    TrySwipe();
                break;
            case InputState.CONSUMABLE_SELECTED:
                if (TouchInput.MouseDown())
                    PressWithConsumable();
                break;
            case InputState.CONSUMABLE_TILE_MOUSE_DOWN:
                // A cancelled press goes back one step only: the consumable stays chosen and
                // another cell can be pressed.
                if (TouchInput.Canceled())
                    _inputState = InputState.CONSUMABLE_SELECTED;
                else if (TouchInput.MouseUp())
                    ReleaseWithConsumable();
                break;
            case InputState.CONSUMABLE_RUNNING:
                if (!ConsumableRunning())
                    _inputState = InputState.NONE;
                break;
            case InputState.SHUFFLING:
                // The shuffle counts as over at the first update in which no piece reports
                // shuffling, so pieces must report it by the time this runs.
                if (!IsShuffling())
                    _inputState = InputState.NONE;
                break;
        }
    }

    /// <summary>
    /// Cells (2,3) and (3,3) are 1 apart and pass; the diagonal (3,4) is about 1.41 away and the
    /// cell itself 0, so both fail.
    /// </summary>
    public bool AreAdjacent(Tile a, Tile b) => Vector2.Distance(new Vector2(a.BoardPos.X, a.BoardPos.Y), new Vector2(b.BoardPos.X, b.BoardPos.Y)) == 1f;

    public bool AreSwappable(Tile tile1, Tile tile2)
    {
        if (tile1.Piece is not { } moved || !moved.IsInteractable())
            return false;
        var other = tile2.Piece;
        // An empty target is acceptable only if no falling piece can land there; otherwise the
        // swap is refused.
        if (other is null && Board.CanReceiveFallingPiece(tile2.BoardPos))
            return false;
        if (other is not null && !other.IsInteractable())
            return false;
        if (other is not null && moved.IsObstaclePiece() && other.IsObstaclePiece())
            return false;
        // An obstacle piece and a disco piece may not trade places, whichever of the two is moved.
        return other is null || !((moved.IsDiscoType() && other.IsObstaclePiece()) || (other.IsDiscoType() && moved.IsObstaclePiece()));
    }

    public void Swap(Tile tile1, Tile tile2)
    {
        // Refusing before `OnStartMove` means that a rejected swap starts no move.
        if (!AreSwappable(tile1, tile2) || !TutorialMoveFilter.AllowsSwap(tile1, tile2))
            return;
        Match3Services.Require<IMatch3GameMode>().OnStartMove();
        // Read before the first `OnSwapped`, so the second call reaches the piece that stood here
        // whatever the first does to the tile. It is null when a piece moves into an empty cell.
        var partner = tile2.Piece;
        tile1.Piece!.OnSwapped(tile2, true, false, true, true);
        partner?.OnSwapped(tile1, false, false, true, false);
    }

    public Tile? GetTileUnderInput()
    {
        if (TouchInput.WorldPoint() is not { } point || Engine.Core.Runtime.CurrentOrNull is not { } runtime)
            return null;
        // A zero-length ray tests just the touched point. The collider may sit on a child object,
        // hence the search through the parents.
        var hit = PhysicsWorld2D.For(runtime).Raycast(point, Vector2.Zero, RaycastTile.MaxDistance, TileLayerMask);
        return hit is { } found ? found.GameObject.GetComponentInParent<Tile>(includeInactive: true) : null;
    }

    public bool ShouldMatchOnClick(Tile? tile) => tile?.Piece is { } piece && piece.IsPowerup() && TutorialMoveFilter.AllowsPowerupTap();

    public bool IsShuffling() => Board.Instance?.GetAllTiles().Any(t => t.Piece is { } p && p.IsShuffling()) ?? false;

    protected override void Update() => HandleInput();

    /// <summary>
    /// Without a stock service everything counts as available, in line with `UseConsumable`, which
    /// then takes nothing.
    /// </summary>
    private static bool InStock(ConsumableType type) => Match3Services.Find<IConsumableStock>() is not { } stock || stock.Count(type) > 0;

    private bool InputBlocked()
    {
        var mode = Match3Services.Require<IMatch3GameMode>();
        if (!mode.HasMovesRemaining() || !mode.HasGoalsRemaining())
            return true;
        if (!TutorialMoveFilter.AllowsInput())
            return true;
        // Input waits while disco powerups are firing; a missing board or view does not block it.
        return Board.Instance?.BoardView?.FiringDiscoPowerups() ?? false;
    }

    private void StartDrag()
    {
        var tile = GetTileUnderInput();
        if (tile?.Piece is not { } piece || !piece.IsInteractable() || tile.ObstacleBlocksMatching())
            return;
        _selectedTile = tile;
        SwipeManager.Instance?.StartSwiping();
        _inputState = InputState.DRAGGING;
    }

    /// <summary>A touch that left the window ends the drag: nothing swaps and nothing fires.</summary>
    private void CancelDrag()
    {
        SwipeManager.Instance?.StopSwiping();
        _selectedTile = null;
        _inputState = InputState.NONE;
    }

    private void EndDrag()
    {
        SwipeManager.Instance?.StopSwiping();
        // Set before firing, so a state that the move's callbacks set, such as `END_GAME`, is not
        // overwritten.
        _inputState = InputState.NONE;
        // The cell under the release counts, not the one pressed, so a short drag can end on and
        // fire a neighbouring powerup.
        var tile = GetTileUnderInput();
        if (ShouldMatchOnClick(tile) && !tile!.Piece!.IsDiscoAndCannotFire())
            FirePowerup(tile);
    }

    /// <summary>A tap on a powerup fires it and always spends one move.</summary>
    private static void FirePowerup(Tile tile)
    {
        var mode = Match3Services.Require<IMatch3GameMode>();
        // Start, progress and completion are all reported within this call, whereas `Swap` itself
        // reports only the start.
        mode.OnStartMove();
        tile.Piece!.OnBroken(true, Piece.PieceType.NONE, null, null);
        mode.OnInProgressMoveComplete();
        mode.OnMoveComplete(tile.Piece, null, Piece.PieceType.NONE);
    }

    private void TrySwipe()
    {
        var direction = SwipeManager.Instance?.CheckForSwipe() ?? Directions.NONE;
        if (direction == Directions.NONE || _selectedTile is null)
            return;
        var target = Board.Instance?.GetTile(_selectedTile.BoardPos + direction.ToVector2Int());
        // An unsuitable target leaves the drag running, so the player can still pull towards
        // another neighbour without lifting the finger.
        if (target is null || target.IsMissingTile || target == _selectedTile || !AreAdjacent(_selectedTile, target)
            || target.ObstacleBlocksFalling() || target.ObstacleBlocksMatching()
            || target.Piece?.GetCurrentPieceVariant() is { IsSwipable: false })
            return;
        // The drag ends whether or not `Swap` accepts the pair, so one drag makes at most one
        // attempt.
        Swap(_selectedTile, target);
        _selectedTile = null;
        SwipeManager.Instance?.StopSwiping();
        _inputState = InputState.NONE;
    }

    private void PressWithConsumable()
    {
        // A shuffle has no target cell, so a press never arms a tile: it either leaves the choice
        // open or closes it.
        if (_pendingConsumable is { IsShuffle: true })
        {
            if (SelectedUiObjectName() != ConsumableButtonName)
                CloseConsumable();
            return;
        }
        var tile = GetTileUnderInput();
        if (tile is null)
        {
            CloseConsumable();
            return;
        }
        _selectedTile = tile;
        _inputState = InputState.CONSUMABLE_TILE_MOUSE_DOWN;
    }

    private void ReleaseWithConsumable()
    {
        var tile = GetTileUnderInput();
        // `UseConsumable` sets the next state itself; a release on another cell or an invalid
        // target keeps the consumable chosen for a new try.
        if (tile is not null && tile == _selectedTile && _pendingConsumable?.IsValidTarget(tile) == true)
            UseConsumable(tile);
        else
            _inputState = InputState.CONSUMABLE_SELECTED;
    }
}
