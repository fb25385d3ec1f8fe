using GameServer.Config;
using GameServer.Http;

namespace GameServer.Leaderboards;

/// <summary>Each player's allowance of crowns an hour, taken alike by crown posts and by the crowns of the player's "stats"/"metadata"
/// record: a write that raises the crowns the server holds for the player (the higher of the record's and the crown boards') takes the
/// rise. The allowance starts whole and refills evenly over the hour. Kept in memory, so a restart fills it.</summary>
public sealed class CrownAllowance(GameServerOptions options)
{
    /// <summary>The most crowns the game grants in an hour. Crowns come only with fashion pieces (at most 5 a piece) and crown prizes
    /// (at most 50, a collection's chest, once). The fastest source is the shop's Couture Box past its content: each of its two prizes is
    /// then 20 crowns, 40 a box for 500 coins. A box takes a press to buy and one to close its reward dialog, so a player opens at most
    /// one every 2 seconds: 1,800 boxes, 72,000 crowns an hour. The default of <see cref="GameServerOptions.CrownsPerHour"/>.</summary>
    public const long MaxCrownsPerHour = 72_000;

    private readonly KeyedAllowance _players = new(options.CrownsPerHour, TimeSpan.FromHours(1), options.Clock);

    /// <summary>The taking of one write from the player's allowance.</summary>
    public RiseTaking Take(string userId) =>
        new(_players, userId, $"Crowns rise by at most {options.CrownsPerHour} an hour, as far as the game grants; this rise is more than is left now.");
}
