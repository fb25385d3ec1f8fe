namespace App;

/// <summary>The one developer switch of every debug tool (the debug menu, the in-level debug panel, the analytics debug panel):
/// off in a player's game; on when COUTURE_CASCADE_DEBUG is 1.</summary>
public static class DeveloperSwitch
{
    public const string Variable = "COUTURE_CASCADE_DEBUG";

    public static bool FromEnvironment() => Environment.GetEnvironmentVariable(Variable) == "1";
}
