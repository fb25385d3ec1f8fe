/*
 * How far a player's ban reaches, as carried by BanInfo.
 */
namespace Common;

public enum BanState
{
    NONE = 0,
    LEADERBOARDS = 1,
    ALL = 2,
}
