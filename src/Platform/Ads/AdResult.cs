namespace Platform.Ads;

/// <summary>How a shown ad ended: watched to the end, closed early, or it could not be shown.</summary>
public enum AdResult
{
    Completed,
    Skipped,
    Failed,
}
