using Engine.Logging;

namespace Match3;

/// <summary>The game's try-again dialog: below it the win-streak bar, emptied, with the crew mourning the streak just lost
/// (hidden while win streaks are locked); and before a retry the rationed interstitial or a lose-streak ad break, the level
/// reloading only once the ad is over.</summary>
public sealed class QVDTryAgainDialogController : TryAgainDialog
{
    public const string AdPlacement = "interstitialAd";
    private bool _waitingForAd;

    public EndGameBottomPanel? EndGamePanel { get; set; }
    public GameObject? BottomPanel => EndGamePanel?.Panel;
    public WinStreakProgressBarUI? StreakBar => EndGamePanel?.StreakBar;
    public RudAvorAdoruvContinue_Spine? LossCrew { get; set; }
    public bool IsWaitingForAd => _waitingForAd;

    public static new QVDTryAgainDialogController Create(Runtime runtime)
    {
        var dialog = Build<QVDTryAgainDialogController>(runtime);
        var frame = dialog.Frame!;
        dialog.EndGamePanel = EndGameBottomPanel.Create(frame, 460);
        var crew = dialog.EndGamePanel.StreakBar.crewboss!;
        dialog.LossCrew = crew.GameObject.AddComponent<RudAvorAdoruvContinue_Spine>(c => c.skeletonGraphic = crew.GetComponent<Engine.Animation.SkeletonGraphic>());
        return dialog;
    }

    public override void OpenDialog(Action tryAgainCallback, Action cancelCallback)
    {
        _waitingForAd = false;
        base.OpenDialog(tryAgainCallback, cancelCallback);
        var locked = ProgressionHandler.Existing?.IsBonusWinStreakLocked(false) != false;
        if (EndGamePanel?.Show(!locked) != true || EndGamePanel.ShowAlternate(didWin: false))
            return;
        StreakBar?.setStreak(0);
        LossCrew?.playLose(WinStreakManager.Instance?.PreviousStreak ?? 0);
    }

    /// <summary>With a life to spend, an ad may come first; the retry then waits for it, whatever its outcome.</summary>
    public override void OnTryAgain()
    {
        if (_waitingForAd)
            return;
        if (ProgressionHandler.Existing is not { } progression || progression.GetNumLives() < 1)
        {
            TryAgainAction();
            return;
        }
        _waitingForAd = true;
        var lossStreak = progression.GetBonusLossStreak();
        var analytics = AnalyticsManager.Existing;
        if (UnityAdsBase.ShowInterstitial(progression.GetLevelsCompleted(GameModeMatch3.GAME_MODE) + 1, OnInterstitialComplete, true, AdPlacement, "",
                analytics?.GetAnalyticSceneName() ?? "", analytics?.GetAnalyticNameFromType(AdPlacement) ?? AdPlacement, false))
            return;
        var breaks = Runtime.Singletons.Require<ILossAdBreak>();
        if (breaks.OnLoss(lossStreak, AfterAd))
            return;
        AfterAd();
    }

    public void OnInterstitialComplete(string adId, bool success)
    {
        if (!success)
            Log.Info("[TryAgain] The interstitial did not play through; retrying all the same");
        AfterAd();
    }

    private void AfterAd()
    {
        if (!_waitingForAd)
            return;
        _waitingForAd = false;
        TryAgainAction();
    }
}
