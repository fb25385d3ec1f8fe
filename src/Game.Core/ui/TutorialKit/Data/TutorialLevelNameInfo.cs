namespace Common.TutorialKit;

/// <summary>An entry of a tutorial hook: a HOOK tutorial the hook's screen may start, and the level at which it is due.</summary>
public sealed class TutorialLevelNameInfo
{
    public string Name = "";
    public int RunLevel;
}
