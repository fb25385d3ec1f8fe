namespace Common;

/// <summary>The game's resolver: ad times of day by substring, "gameplay" in the match-3 scene and "homeScreen" elsewhere.</summary>
public class QVDAnalyticsContextResolver : AnalyticsContextResolverBase
{
    private static readonly string[] TimesOfDay = [AnalyticParams.MORNING_AD, AnalyticParams.AFTERNOON_AD, AnalyticParams.EVENING_AD];

    public override string GetAnalyticNameFromType(string type)
    {
        foreach (var time in TimesOfDay)
        {
            if (type.Contains(time, StringComparison.Ordinal))
                return time;
        }
        return base.GetAnalyticNameFromType(type);
    }

    public override string GetSceneAnalyticName() =>
        LoadingManager.Instance?.CurrentActiveScene == nameof(ScenesInBuild.Match3) ? AnalyticParams.GAMEPLAY_SOURCE : "homeScreen";
}
