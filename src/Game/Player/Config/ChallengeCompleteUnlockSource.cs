using Fashion;

namespace Game.App.Config;

/// <summary>Unlocks a collection item once the given fashion challenge is complete (the fashion save's current challenge
/// index reaches it); locked while there is no fashion save.</summary>
public sealed class ChallengeCompleteUnlockSource : Common.UnlockSource
{
    public int UnlockAfterChallenge = 1;

    public override bool IsUnlocked() => FashionSaveData.Instance is { } save && save.CurrentChallenge >= UnlockAfterChallenge;

    public override string GetInstructionText() =>
        "Unlocks at level " + (FashionManager.Instance?.GetLevelForChallengeStart(UnlockAfterChallenge) ?? 1);
}
