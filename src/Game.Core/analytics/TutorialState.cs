namespace Common.TutorialKit;

/// <summary>The stages a tutorial reports to its analytics listeners.</summary>
public enum TutorialState
{
    NONE,
    LOADING,
    BEGIN,
    ADVANCING,
    WAIT_FOR_INPUT,
    COMPLETED,
    FAILED,
    EXITED,
}
