namespace Common.TutorialKit;

/// <summary>The start tutorial a level names; the tutorial framework reads it.</summary>
public sealed class TutorialGameInfo
{
    public string? Name;
    public bool TriggerOnStart;
    public int DelayStartUntilTutorialStage = -1;
}
