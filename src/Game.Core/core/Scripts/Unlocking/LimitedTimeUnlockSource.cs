namespace Common;

/// <summary>Base of unlocks that last a while; they show no locked overlay.</summary>
public abstract class LimitedTimeUnlockSource : UnlockSource
{
    public override bool IsLimitedTime() => true;
}
