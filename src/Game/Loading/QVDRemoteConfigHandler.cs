namespace Game.App;

/// <summary>The game's remote-configuration handler: after each fetch it marks the game's configured systems to re-read their
/// settings: the ads front end, the win-streak and level-balance tests, the in-house analytics and the match-3 configuration,
/// then the Super Disco Ball and popup-ordering configurations.</summary>
public sealed class QVDRemoteConfigHandler : RemoteConfigHandler
{
    public override void MarkGameSystemsForRefresh()
    {
        UnityAdsBase.MarkForRefresh();
        Match3.Match3WinStreakABTest.MarkForRefresh();
        ABTesting_LevelData.MarkForRefresh();
        Dravik.Quenza.QuenzaHandler.MarkForRefresh();
        Match3.Match3RemoteConfig.MarkForRefresh();
        SuperDiscoBallRemoteConfig.MarkForRefresh();
        PopupOrderingDataRemoteConfig.MarkForRefresh();
        EventProgressAds_RemoteConfig.MarkForRefresh();
    }
}
