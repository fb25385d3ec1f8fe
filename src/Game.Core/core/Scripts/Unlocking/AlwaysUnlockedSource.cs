/*
 * Unlock source without a condition, for items available from the outset.
 */
namespace Common;

public sealed class AlwaysUnlockedSource : UnlockSource
{
    public override bool IsUnlocked() => true;

    public override string GetInstructionText() => "Unlocked";
}
