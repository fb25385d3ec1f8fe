namespace Common.TutorialKit;

/// <summary>The developer tools' tutorial resets: a reset tutorial counts as never completed and runs again when its level comes.</summary>
public sealed partial class TutorialManager
{
    /// <summary>Forgets the completion of the named tutorials; answers how many were completed.</summary>
    public int DebugResetSpecificTutorials(params string[] tutorialNames)
    {
        var completed = CompletedList();
        var kept = completed.Where(name => !tutorialNames.Contains(name, StringComparer.Ordinal)).ToArray();
        SetAllTutorialsCompleted(string.Join(SAVE_STRING_DELIMITER, kept));
        return completed.Length - kept.Length;
    }

    /// <summary>Forgets every completed tutorial; answers how many there were.</summary>
    public int DebugResetAllCompletedTutorials()
    {
        var count = CompletedList().Length;
        SetAllTutorialsCompleted("");
        return count;
    }
}
