namespace Match3;

/// <summary>The game's in-level out-of-lives dialog: opening it starts the interstitials' count of tries afresh.</summary>
public sealed class QVDInGameOutOfLivesDialogController : InGameOutOfLivesDialogController
{
    public static new QVDInGameOutOfLivesDialogController Create(Runtime runtime) => Build<QVDInGameOutOfLivesDialogController>(runtime, PopupDialogBuilder.LevelDialogSortingOrder);

    public override void OpenDialog()
    {
        UnityAdsBase.ResetInterstitialTryCounter();
        base.OpenDialog();
    }
}
