namespace Events2;

/// <summary>Whether the last level's outcome meets a requirement; only a level entered since the game was launched counts.</summary>
public static class LevelPlayedCheck
{
    public static bool IsRequirementMet(LevelPlayedStatus requirement)
    {
        if (requirement == LevelPlayedStatus.None)
            return true;
        if (ProgressionHandler.Existing is not { } progression || !progression.HasPlayedLevelThisSession())
            return false;
        return requirement switch
        {
            LevelPlayedStatus.Played => true,
            LevelPlayedStatus.Won => progression.WasGameWon(),
            _ => !progression.WasGameWon(),
        };
    }
}
