/*
 * Reshuffles the board once its show animation ends. Use ignores the target, so the screen's
 * button can pass null, and only hooks the DONE state; OnAnimationComplete then does the shuffle
 * and destroys the object.
 */
namespace Match3;

/// <summary>The shuffle: when its animation is done the board is reshuffled, specials staying in place.</summary>
public sealed class ShuffleConsumable : Consumable
{
    public const int SHUFFLE_ATTEMPTS = 100;

    public enum AnimationStates
    {
        NONE = 0,
        SHOWING = 1,
        DONE = 2,
    }

    public string? ShowSfx { get; set; }

    public override ConsumableType GetConsumableType() => ConsumableType.SHUFFLE;

    public override string GetSfxKey(SfxState state) => state == SfxState.SHOW ? SfxOrDefault(ShowSfx, SoundDictionary.GRINDER_SHOW) : "";

    public override void Use(Tile? target)
    {
        IsComplete = false;
        ConsumablesScreen.Instance?.HideButKeepDepth();
        PlayKey(GetSfxKey(SfxState.SHOW));
        Animator?.AddListener((int)AnimationStates.DONE, OnAnimationComplete);
    }

    public void OnAnimationComplete()
    {
        // Use hid the overlay but kept its depth; this full Hide also resets BoardInFront.
        ConsumablesScreen.Instance?.Hide();
        NoMovesRemainingCalculator.Instance?.Shuffle(SHUFFLE_ATTEMPTS, true, false, false);
        CompleteAndDestroy();
    }
}
