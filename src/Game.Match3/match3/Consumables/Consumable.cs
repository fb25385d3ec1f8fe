namespace Match3;

/// <summary>An in-level tool used on a cell (or the whole board) without spending a move; it hits as its own source and
/// destroys itself when its animation is done.</summary>
public abstract class Consumable : Powerup
{
    public const string OFF_KEY = "@OFF";

    public enum SfxState
    {
        SHOW = 0,
        REMOVE = 1,
        HIT = 2,
    }

    public int NumKey { get; set; }
    public bool IsComplete { get; protected set; }

    public abstract ConsumableType GetConsumableType();

    public abstract void Use(Tile? target);

    public abstract string GetSfxKey(SfxState state);

    /// <summary>A cell whose top obstacle can be hit, or that holds a resting piece that can be destroyed.</summary>
    public static bool IsValidTarget(Tile? tile)
    {
        if (tile is null)
            return false;
        if (tile.HasObstacle())
            return tile.GetObstacleOnTop()!.CanBeHit();
        return tile.Piece is { } piece && !piece.IsIndestructibleObstaclePiece() && piece.IsAtRest();
    }

    public static void PlayKey(string id)
    {
        if (id.Length > 0)
            Sounds.TryPlay(id);
    }

    /// <summary>The field's sound, its default when empty, silence when it reads "@OFF".</summary>
    protected static string SfxOrDefault(string? field, string defaultId) =>
        string.IsNullOrEmpty(field) ? defaultId : field.ToUpperInvariant() == OFF_KEY ? "" : field;

    protected PowerupAnimator? Animator => GetComponent<PowerupAnimator>();

    protected void CompleteAndDestroy()
    {
        IsComplete = true;
        Destroy(GameObject);
    }
}
