namespace Common;

/// <summary>What every loading screen of one game shares: the target the counter climbs to and the last caption.</summary>
internal sealed class LoadingScreenShared
{
    public int TargetLoadingAmount;
    public string? LastText;
}
