namespace Common.TutorialKit;

/// <summary>Which parts of a speaking character stand round a popup.</summary>
[Flags]
public enum CharacterizationType
{
    None = 0,
    Bubble = 1,
    Nameplate = 2,
    Tail = 4,
}
