namespace Game.App.Config;

/// <summary>The feature names the code asks the unlock descriptions about.</summary>
public static class UnlockableDefinitions
{
    public const string DRESSING_ROOM = "DressingRoom";
    public const string ZELP_OR_ZADO = "ZelpOrZado";
    public const string TEAMS = "Teams";
    public const string COLLECTIONS = "Collections";
    public const string CROWN_LEADERBOARD = "CrownLeaderboard";
}
