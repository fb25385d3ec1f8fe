namespace Common;

/// <summary>"AskForReviewConfg": whether the review prompt is on and the least level (or area) at which it asks.</summary>
public sealed class AskForReviewConfig
{
    public int Version;
    public bool Enabled;
    public int LevelToShow;
    public int AreaToShow;
}
