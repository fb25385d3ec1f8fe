namespace Common.TutorialKit;

/// <summary>IMMEDIATE tutorials are found by a screen's level lookup; HOOK tutorials are started by game code through a hook.</summary>
public enum TutorialStartType
{
    IMMEDIATE = 0,
    HOOK = 1,
}
