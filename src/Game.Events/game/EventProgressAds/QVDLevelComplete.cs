using Engine.Logging;
using EventProgressAds;

namespace Match3;

/// <summary>The game's end of a won level: the level-complete dialog wears the running collection event's theme and counts up
/// the points the level gave it (counted when the level was decided), and now and then offers a video ad for extra event points
/// (remote "EventProgressAdsConfig").</summary>
public sealed class QVDLevelComplete : ShowLevelCompleteEndGameState
{
    public const string key = "EventProgressAd_Cooldown";

    public enum CollectionEventType
    {
        NONE = 0,
        RED = 1,
        GREEN = 2,
        AIRPLANES = 3,
    }

    /// <summary>The dialog of the chosen variant; the plain one without a running collection event.</summary>
    public Func<Engine.Core.Runtime, CollectionEventType, bool, QVDLevelCompleteDialog>? DialogFactory { get; set; }

    public Events2.CollectionEvent? collectionEvent { get; private set; }

    public int countSincePreviousAd
    {
        get => Runtime.Preferences.GetInt(key);
        set
        {
            Runtime.Preferences.SetInt(key, value);
            Runtime.Preferences.Save();
        }
    }

    public static Events2.CollectionEventTheme ThemeOf(CollectionEventType type) => Events2.CollectionEventThemes.All.First(t => t.GoalKey == type switch
    {
        CollectionEventType.GREEN => "PIECE_MATCHED_GREEN",
        CollectionEventType.AIRPLANES => "POWERUP_CREATED_HELICOPTER",
        _ => "PIECE_MATCHED_RED",
    });

    public override void OnEnter()
    {
        Manager.ShowDarkenScreen();
        var result = OnGameWon();
        collectionEvent = Events2.EventsManager.Instance?.GetEvent<Events2.CollectionEvent>();
        var raw = collectionEvent?.LastGameRawProgress ?? 0;
        var pending = EventProgressAdReward.Current;
        pending.reset();
        pending.saveGameProgress(raw, collectionEvent?.GetMultiplierActive() ?? false);
        Log.Info("[EndGame] Level complete");
        var (theme, withAd) = getLevelCompleteDialog();
        if (DialogFactory?.Invoke(Runtime, theme, withAd) is not { } dialog)
        {
            OnDialogComplete();
            return;
        }
        Dialog = dialog;
        dialog.SetCompleteCallback(OnDialogComplete);
        dialog.setRewardAmount(raw);
        dialog.OpenDialog(result);
    }

    /// <summary>The variant for this level, moving the stored cool-down as the offer rules say.</summary>
    public (CollectionEventType Theme, bool WithAd) getLevelCompleteDialog()
    {
        var config = EventProgressAds_RemoteConfig.Instance?.config;
        var level = GameModeMatch3.Instance?.levelIndex ?? 0;
        var type = getCurrentCollectionEvent();
        var count = countSincePreviousAd;
        var choice = ChooseDialog(config, level, type, collectionEvent?.LastGameRawProgress ?? 0, ref count);
        if (count != countSincePreviousAd)
            countSincePreviousAd = count;
        return choice;
    }

    /// <summary>Off, too early a level or no themed event: the plain dialog. Within the cool-down the themed dialog (the count
    /// moves on); after it the ad variant when the level reached the type's threshold (the count restarts), else the themed one.</summary>
    public static (CollectionEventType Theme, bool WithAd) ChooseDialog(EventProgressAds_Config? config, int level, CollectionEventType type, int raw, ref int countSincePreviousAd)
    {
        if (config is not { Active: true } || level < config.LevelMin || type == CollectionEventType.NONE)
            return (CollectionEventType.NONE, false);
        if (countSincePreviousAd < config.LevelsBetweenOffers)
        {
            countSincePreviousAd++;
            return (type, false);
        }
        if (raw < getProgressThresholdForEventType(config, type))
            return (type, false);
        countSincePreviousAd = 0;
        return (type, true);
    }

    public CollectionEventType getCurrentCollectionEvent()
    {
        if (collectionEvent is null || !collectionEvent.IsActive())
            return CollectionEventType.NONE;
        var goal = collectionEvent.GetCollectionKey();
        switch (goal)
        {
            case "PIECE_MATCHED_RED":
                return CollectionEventType.RED;
            case "PIECE_MATCHED_GREEN":
                return CollectionEventType.GREEN;
            case "POWERUP_CREATED_HELICOPTER":
                return CollectionEventType.AIRPLANES;
            default:
                Log.Warning("Unhandled event goal: " + goal);
                return CollectionEventType.NONE;
        }
    }

    public static int getProgressThresholdForEventType(EventProgressAds_Config config, CollectionEventType type) => type switch
    {
        CollectionEventType.RED => config.ProgressThreshold_RedGummyEvent,
        CollectionEventType.GREEN => config.ProgressThreshold_GreenGummyEvent,
        _ => config.ProgressThreshold_AirplaneEvent,
    };
}
