/*
 * Runs a blast as a small frame-driven machine. Init registers the animation callbacks, hits the
 * bomb's own cell and starts the animation; the explode callback then lets Update advance Offset
 * by one ring per frame. When the rings are used up and the finish callback has come,
 * BombDestroyEvent releases the pieces waiting on it and the bomb object is destroyed. Subclasses
 * replace HitAlgorithm to change the shape of a wave while keeping this loop.
 */
namespace Match3;

/// <summary>A bomb: once its animation enters the explode state it blasts one square ring per frame outward from its cell,
/// and ends when the animation has finished and every ring is done.</summary>
public class Bomb : Powerup
{
    public const int EXPLODE_ANIMATOR_STATE = 0;
    public const int FINISHED_EXPLODE_ANIMATOR_STATE = 1;
    public const string WINDUP_TRIGGER = "Windup";
    public const string EXPLODE_TRIGGER = "Explode";

    private bool _shakeDone;

    public bool IsBigBomb { get; set; }
    public HashSet<Tile>? HitTiles { get; set; }
    public object? Source { get; set; }
    public bool HelicopterFerried { get; set; }
    public bool SpreadJelly { get; set; }

    /// <summary>The number of rings (waves for the disco bombs) and the one reached.</summary>
    public int RadiusUsed { get; protected set; }
    public int Offset { get; protected set; }
    public bool Exploding { get; protected set; }
    public bool FinishedExploding { get; protected set; }

    /// <summary>The side of the blast square the halo shows.</summary>
    public float HaloScale { get; private set; }

    protected bool IsDoubleBomb { get; set; }
    protected DestroyEvent BombDestroyEvent { get; } = new();
    protected PowerupAnimator? Animator => GetComponent<PowerupAnimator>();

    public virtual void Init(int radius)
    {
        // Registered before the trigger is set below, so an explode state entered straight away is
        // not missed.
        Listen(EXPLODE_ANIMATOR_STATE, OnExploding);
        Listen(FINISHED_EXPLODE_ANIMATOR_STATE, OnFinishedExploding);
        PlaceOn(BoardPos);
        // The |= keeps a value the creator already set to true, even when the bomb's own cell has
        // no jelly.
        SpreadJelly |= JellyManager.Instance?.HasTileWithJelly(Board?.GetTile(BoardPos), true) == true;
        Match(BoardPos, BombDestroyEvent, Source, false);
        RadiusUsed = radius;
        if (IsBigBomb)
        {
            Animator?.SetTrigger(WINDUP_TRIGGER);
            PlaySingleInstanceSfx(SoundDictionary.BIG_BOMB_ID);
        }
        else
        {
            Animator?.SetTrigger(EXPLODE_TRIGGER);
        }
        // A set supplied before Init is kept, and the tiles already in it are skipped by the
        // rings.
        HitTiles ??= [];
        // The side of the full square: radius 2 gives 5 cells, two on each side of the centre.
        SetHaloScale(2 * radius + 1);
    }

    public void SetHaloScale(float size) => HaloScale = size;

    public virtual void OnExploding()
    {
        Exploding = true;
        if (!IsBigBomb)
            PlaySingleInstanceSfx(SoundDictionary.BOMB_ID);
    }

    public void OnFinishedExploding() => FinishedExploding = true;

    protected override void Update()
    {
        if (!Exploding)
            return;
        // Counted up before use, so the first frame hits ring 1; ring 0 is the own cell, hit in
        // Init. With radius 2, frames 1 and 2 hit rings and frame 3 shakes the board.
        Offset++;
        if (Offset <= RadiusUsed)
        {
            HitAlgorithm();
            return;
        }
        if (!_shakeDone)
        {
            _shakeDone = true;
            Match3Services.Find<IBoardShaker>()?.Shake();
        }
        // The animation may outlast the rings; the bomb then waits here, with its shake already
        // done.
        if (!FinishedExploding)
            return;
        if (HelicopterFerried)
            DecrementHelicopterTargets();
        // Raised before the bomb goes, since the pieces it hit keep their cells until this event.
        BombDestroyEvent.Invoke();
        DestroyBomb();
    }

    /// <summary>The border of the square of side 2 x offset + 1; positions outside the board are skipped.</summary>
    public virtual void HitAlgorithm()
    {
        var o = Offset;
        for (var x = BoardPos.X - o; x <= BoardPos.X + o; x++)
            for (var y = BoardPos.Y - o; y <= BoardPos.Y + o; y++)
            {
                // Skips the inside of the square, which earlier rings covered: at offset 2 only 16
                // of the 25 positions pass.
                if (x != BoardPos.X - o && x != BoardPos.X + o && y != BoardPos.Y - o && y != BoardPos.Y + o)
                    continue;
                var tile = Board?.GetTile(x, y);
                if (HitTiles is not null)
                {
                    if (tile is null || HitTiles.Contains(tile))
                        continue;
                    // Marks the cells of a larger obstacle as hit, so later positions and rings do
                    // not hit the same obstacle again.
                    CheckMultiTileObstacles(tile);
                    HitTiles.Add(tile);
                }
                // A double bomb passes no destroy event, so its ring hits do not wait for the end
                // of the blast.
                Match(new GridPos(x, y), IsDoubleBomb ? null : BombDestroyEvent, Source, false);
                if (SpreadJelly)
                    JellyManager.Instance?.SpawnJelly(tile, GetHashCode(), JellyObstacle.SpawnOrigin.BOMB, true);
            }
    }

    public virtual void CheckMultiTileObstacles(Tile tile)
    {
        if (HitTiles is not null)
            MultiTileObstacles.MarkAllCells(tile, HitTiles);
    }

    public virtual void DestroyBomb() => Destroy(GameObject);

    /// <summary>
    /// Withdraws the helicopter targets in the whole blast square except the centre: radius 1
    /// covers 8 cells.
    /// </summary>
    public void DecrementHelicopterTargets()
    {
        if (Board is not { } board || BurstsDataManager.Instance is not { } bursts)
            return;
        for (var x = BoardPos.X - RadiusUsed; x <= BoardPos.X + RadiusUsed; x++)
            for (var y = BoardPos.Y - RadiusUsed; y <= BoardPos.Y + RadiusUsed; y++)
                if (x != BoardPos.X || y != BoardPos.Y)
                    bursts.RemoveHelicopterTarget(board.GetTile(x, y), Piece.PieceType.NONE);
    }

    protected void Listen(int state, Action callback) => Animator?.AddListener(state, callback);
}
