namespace Dravik.Quenza;

/// <summary>The game's user data: the player id, and the level being played with its kind, read at the moment each event is logged.</summary>
public class QuenzaUserData : QuenzaUserDataBase
{
    private const string GameMode = Common.StatDescriptions.DEFAULT_GAME_MODE;

    public QuenzaUserData(string playerId) => _id = playerId;

    public override OrderedDictionary<string, object?> GetUserData()
    {
        if (ProgressionHandler.Existing is { } progression)
        {
            if (progression.IsInSpecialMode(GameMode))
                (_level, _levelVersion) = (progression.GetLevelsCompleted(GameMode), 2);
            else if (progression.IsInRandomMode(GameMode))
                (_level, _levelVersion) = (progression.GetRandomLevel(), 1);
            else
                (_level, _levelVersion) = (progression.GetLevelsCompleted(GameMode) + 1, 0);
        }
        _balanceVersion = BalanceVersionAnalyticsManager.GetBalanceVersion();
        return base.GetUserData();
    }
}
