using Engine.Logging;

namespace Common;

public sealed partial class EventManager
{
    private readonly HashSet<string> _reportedDefinitionProblems = [];

    /// <summary>A loaded definition that names no icon or dialog, or whose steps have problems, is reported in one line, once for the
    /// same problems; it still loads (its times were checked before).</summary>
    private void ReportDefinitionProblems(BaseEventDataScriptableObject definition)
    {
        var problems = definition.ContentProblems();
        if (problems.Count == 0)
            return;
        var text = string.Join(" ", problems.Select(static p => p.Replace('\n', ' ').Trim()));
        if (_reportedDefinitionProblems.Add(definition.EventID + ": " + text))
            Log.Warning(Tag + "The event " + definition.EventID + " has problems: " + text);
    }
}
