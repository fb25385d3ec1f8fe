/*
 * Strikes one cell in two steps driven by the animator. Use stores the target, hooks both
 * animation states and moves the hammer to the cell; nothing is hit yet. REMOVING_HAMMER then
 * calls OnHammerShown, which does the damage, and DONE destroys the object.
 */
namespace Match3;

/// <summary>The hammer: it strikes one cell, breaking its resting piece (a powerup fires) or hitting its top obstacle.</summary>
public sealed class HammerConsumable : Consumable
{
    public enum AnimationStates
    {
        NONE = 0,
        SHOWING_HAMMER = 1,
        REMOVING_HAMMER = 2,
        DONE = 3,
    }

    public string? ShowSfx { get; set; }
    public string? RemoveSfx { get; set; }
    public string? HitSfx { get; set; }
    public Tile? Target { get; private set; }

    public override ConsumableType GetConsumableType() => ConsumableType.HAMMER;

    public override string GetSfxKey(SfxState state) => state switch
    {
        SfxState.SHOW => SfxOrDefault(ShowSfx, SoundDictionary.HAMMER_SHOW),
        SfxState.REMOVE => SfxOrDefault(RemoveSfx, SoundDictionary.HAMMER_REMOVE),
        SfxState.HIT => SfxOrDefault(HitSfx, SoundDictionary.HAMMER_HIT),
        _ => "",
    };

    public override void Use(Tile? target)
    {
        IsComplete = false;
        ConsumablesScreen.Instance?.Hide();
        PlayKey(GetSfxKey(SfxState.SHOW));
        Target = target;
        Animator?.AddListener((int)AnimationStates.REMOVING_HAMMER, OnHammerShown);
        Animator?.AddListener((int)AnimationStates.DONE, CompleteAndDestroy);
        if (target is not null)
            PlaceOn(target.BoardPos);
    }

    public void OnHammerShown()
    {
        PlayKey(GetSfxKey(SfxState.REMOVE));
        // Without a target only the removal sound plays; the DONE listener still destroys the
        // hammer.
        if (Target is null)
            return;
        // A resting piece is broken only if no obstacle blocks its matching; otherwise, also when
        // the cell is empty or its piece is moving, the obstacles take one hit.
        if (Target.Piece is { } piece && piece.IsAtRest() && !Target.ObstacleBlocksMatching())
            piece.OnBroken(false, Piece.PieceType.BOMB, null, this);
        else
            Target.MatchObstacles(this, 1);
        JellyManager.Instance?.SpawnJelly(Target, GetHashCode(), JellyObstacle.SpawnOrigin.NONE, true);
        Shake();
    }

    public void Shake()
    {
        PlayKey(GetSfxKey(SfxState.HIT));
        Match3Services.Find<IBoardShaker>()?.Shake();
    }
}
