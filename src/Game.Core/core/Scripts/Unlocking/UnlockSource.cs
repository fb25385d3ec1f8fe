namespace Common;

/// <summary>What unlocks an item or a collection; stored and configured as type-tagged JSON.</summary>
public abstract class UnlockSource
{
    public abstract bool IsUnlocked();

    public abstract string GetInstructionText();

    public virtual bool IsLimitedTime() => false;

    public virtual TimeSpan GetTimeRemaining() => TimeSpan.Zero;

    public virtual bool ShouldUseLockedOverlay() => !IsLimitedTime();
}
