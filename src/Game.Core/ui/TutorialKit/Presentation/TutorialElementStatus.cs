namespace Common.TutorialKit;

/// <summary>The outcome of placing a tutorial element at its target.</summary>
public enum TutorialElementStatus
{
    SUCCESS = 0,
    NO_TARGET = 1,
    OUT_OF_VIEW = 2,
    WARNING = 3,
}
