namespace Common;

/// <summary>Unlocked once the given number of match-3 levels is completed; locked while there is no progression store.</summary>
public sealed class LevelUnlockSource : UnlockSource
{
    public int UnlockAfterLevel;

    public override bool IsUnlocked() =>
        ProgressionHandler.Existing is { } progression && progression.GetLevelsCompleted(StatDescriptions.DEFAULT_GAME_MODE) >= UnlockAfterLevel;

    public override string GetInstructionText() => "Unlocks at level " + (UnlockAfterLevel + 1);
}
