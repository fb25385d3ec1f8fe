namespace Common.TutorialKit;

/// <summary>Run-time words formatted into the target name of one element of one stage.</summary>
public sealed class TutorialUIElementTargetConfig
{
    public int StageIndex;
    public int ElementIndex;
    public string[] ReplaceableWords = [];
}
