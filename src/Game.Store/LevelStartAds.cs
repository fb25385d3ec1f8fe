namespace Common;

/// <summary>What the stage select shows before a level: after a level this session without a win streak, a rationed
/// interstitial; else a lose-streak or win-streak ad break; else, when due, the forced no-ads offer. The level starts when the
/// ad or break is over.</summary>
public static class LevelStartAds
{
    /// <summary>True when something is shown and <paramref name="startLevel"/> runs once it is over; false: start the level now.</summary>
    public static bool BeforeLevel(Action startLevel)
    {
        if (ProgressionHandler.Existing is not { } progression)
            return false;
        var level = progression.GetLevelsCompleted(AdbreakHandler.MATCH3_KEY) + 1;
        if (progression.HasPlayedLevelThisSession() && progression.GetTotalWinStreak() == 0
            && UnityAdsBase.ShowInterstitial(level, (_, _) => startLevel(), false, "interstitialAd", "", GameScenes.MainMenuScene, "", false))
            return true;
        if (AdbreakHandler.Existing is { } breaks
            && (breaks.OnLoss(progression.GetBonusLossStreak(), startLevel) || breaks.OnWin(progression.GetTotalWinStreak(), startLevel)))
            return true;
        if (AdbreakHandler.Existing is QVDAdbreakHandler handler && handler.NoAdsPromoController is { } promo && promo.ShouldShowForcedPopup())
        {
            promo.SpawnOfferDialog(shopPromo: false);
            if (promo.Dialog is { } dialog)
            {
                dialog.OnHideDialog = startLevel;
                return true;
            }
        }
        return false;
    }
}
