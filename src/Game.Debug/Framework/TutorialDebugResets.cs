namespace Common.TutorialKit;

/// <summary>The developer tools' tutorial resets: a reset tutorial counts as never completed and runs again when its level comes.</summary>
public static class TutorialDebugResets
{
    /// <summary>Forgets the completion of the named tutorials; answers how many were completed.</summary>
    public static int DebugResetSpecificTutorials(this TutorialManager tutorials, params string[] tutorialNames)
    {
        var completed = Completed(tutorials);
        var kept = completed.Where(name => !tutorialNames.Contains(name, StringComparer.Ordinal)).ToArray();
        tutorials.SetAllTutorialsCompleted(string.Join(TutorialManager.SAVE_STRING_DELIMITER, kept));
        return completed.Length - kept.Length;
    }

    /// <summary>Forgets every completed tutorial; answers how many there were.</summary>
    public static int DebugResetAllCompletedTutorials(this TutorialManager tutorials)
    {
        var count = Completed(tutorials).Length;
        tutorials.SetAllTutorialsCompleted("");
        return count;
    }

    private static string[] Completed(TutorialManager tutorials) =>
        tutorials.GetAllTutorialsCompleted() is { Length: > 0 } stored ? stored.Split(TutorialManager.SAVE_STRING_DELIMITER) : [];
}
