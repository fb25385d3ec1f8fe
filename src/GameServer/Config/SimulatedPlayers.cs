using System.Globalization;

namespace GameServer.Config;

/// <summary>The development switch that fills event-board cohorts with simulated players: "GAMESERVER_SIMULATED_PLAYERS" = how many.</summary>
public static class SimulatedPlayers
{
    public const string Variable = "GAMESERVER_SIMULATED_PLAYERS";

    /// <summary>The count the variable asks for; 0 when it is unset or not a whole number from 0 up.</summary>
    public static int FromEnvironment(Func<string, string?> environment) =>
        int.TryParse(environment(Variable), NumberStyles.None, CultureInfo.InvariantCulture, out var count) ? count : 0;
}
