using Common;

namespace Game.App;

/// <summary>The game's remote-configuration handler: after each fetch it marks the game's configured systems to re-read their settings.</summary>
public sealed class QVDRemoteConfigHandler : RemoteConfigHandler
{
    public override void MarkGameSystemsForRefresh()
    {
        SuperDiscoBallRemoteConfig.MarkForRefresh();
        PopupOrderingDataRemoteConfig.MarkForRefresh();
        ABTesting_LevelData.MarkForRefresh();
        Match3.Match3RemoteConfig.MarkForRefresh();
        Match3.Match3WinStreakABTest.MarkForRefresh();
        Dravik.Quenza.QuenzaHandler.MarkForRefresh();
    }
}
