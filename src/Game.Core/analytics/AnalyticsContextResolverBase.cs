namespace Common;

/// <summary>Names scenes and type texts for analytics; the codex maps types to names, first row wins.</summary>
public abstract class AnalyticsContextResolverBase : Component
{
    public List<AnalyticTypeNameInfo> _analyticTypeNameCodex = [];

    public virtual string GetAnalyticNameFromType(string type)
    {
        foreach (var row in _analyticTypeNameCodex)
        {
            if (row.Type == type)
                return row.Name;
        }
        return type;
    }

    public abstract string GetSceneAnalyticName();
}
