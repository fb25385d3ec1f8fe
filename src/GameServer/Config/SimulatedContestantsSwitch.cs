using System.Globalization;

namespace GameServer.Config;

/// <summary>The development switch that fills contest rounds with simulated entrants and voters: "GAMESERVER_SIMULATED_CONTESTANTS" = how many.</summary>
public static class SimulatedContestantsSwitch
{
    public const string Variable = "GAMESERVER_SIMULATED_CONTESTANTS";

    /// <summary>The count the variable asks for; 0 when it is unset or not a whole number from 0 up.</summary>
    public static int FromEnvironment(Func<string, string?> environment) =>
        int.TryParse(environment(Variable), NumberStyles.None, CultureInfo.InvariantCulture, out var count) ? count : 0;
}
