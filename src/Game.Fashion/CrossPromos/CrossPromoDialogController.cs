using System.Globalization;
using Engine.Logging;
using Engine.UI;
using Platform.Browser;

namespace Fashion;

/// <summary>A promoted app: its store page opens from the dialog, and once the player has been there the dialog turns to its earned
/// content (also when the player comes back to the game from the store) and closing grants the cash reward, once.</summary>
public sealed class CrossPromoDialogController : BasePopupDialogController
{
    public const string POPUP_QUEUE_NAME = "CrossPromoDialog";
    public const string REWARD_SOURCE = "crossPromo";
    public const string DefaultTitle = "Try our other game!";
    public const string EarnedTitle = "Your reward is ready!";

    private CrossPromotionInfo? _promo;
    private bool _rewardEarned;

    public TextElement? NameText { get; set; }
    public TextElement? CashRewardText { get; set; }
    public GameObject? DefaultContent { get; set; }
    public GameObject? EarnedRewardContent { get; set; }
    public Button? StoreButton { get; set; }

    public CrossPromotionInfo? Promo => _promo;

    public static CrossPromoDialogController Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<CrossPromoDialogController>(runtime, POPUP_QUEUE_NAME, DefaultTitle, 480, 520, 215);
        var frame = dialog.Frame!;
        dialog.NameText = UiParts.Label(UiParts.Rect("Name", frame, 0, 130, 420, 50), "", 34);
        UiParts.Icon(frame, "art/icons/cash", -70, 40, 70);
        dialog.CashRewardText = UiParts.Label(UiParts.Rect("Reward", frame, 40, 40, 160, 56), "", 36);
        dialog.DefaultContent = UiParts.Label(UiParts.Rect("Note", frame, 0, -30, 420, 34), "Visit its store page to earn your reward.", 22, bold: false).GameObject;
        var earned = UiParts.Label(UiParts.Rect("Earned", frame, 0, -80, 420, 40), "Reward earned! Close to collect it.", 24);
        dialog.EarnedRewardContent = earned.GameObject;
        dialog.StoreButton = UiParts.Button(frame, "StoreButton", "Go to the store", 0, -170, 300, "art/ui/button_green");
        dialog.StoreButton.OnClick.AddListener(dialog.OpenStorePage);
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        return dialog;
    }

    public string GetPopupQueueName() => POPUP_QUEUE_NAME;

    public void SetPromoInformation(CrossPromotionInfo promoInfo, bool needsToBeClaimed)
    {
        (_promo, _rewardEarned) = (promoInfo, needsToBeClaimed);
        if (NameText is not null)
            NameText.Text = promoInfo.Name;
        if (CashRewardText is not null)
            CashRewardText.Text = promoInfo.RewardAmount.ToString("#,##0", CultureInfo.CurrentCulture);
        ShowContent();
    }

    protected override void Start() => ShowContent();

    /// <summary>Back from the store page: the earned content shows.</summary>
    protected override void OnApplicationFocus(bool hasFocus) => ShowContent();

    private void ShowContent()
    {
        DefaultContent?.SetActive(!_rewardEarned);
        EarnedRewardContent?.SetActive(_rewardEarned);
        if (TitleText is not null)
            TitleText.Text = _rewardEarned ? EarnedTitle : DefaultTitle;
    }

    /// <summary>Opens the promoted app's store page; the reward then waits to be collected.</summary>
    public void OpenStorePage()
    {
        if (_promo is not { } promo || Runtime.Singletons.Get<IWebBrowser>()?.Open(promo.WebAddress) != true)
            return;
        _rewardEarned = true;
        ShowContent();
        CrossPromoSystem.SetStep(promo.ID, (int)CrossPromoSystem.PromoSteps.REWARD_REQUIRED);
    }

    /// <summary>Closing with the reward earned grants it as premium cash, records the claim, saves at once and flies the cash in;
    /// the dialog is then destroyed.</summary>
    public override void CloseDialog()
    {
        if (_rewardEarned && _promo is { } promo && ProgressionHandler.Existing is { } progression)
        {
            var reward = new ZTReward { Quantity = promo.RewardAmount };
            reward.Purchase(REWARD_SOURCE, REWARD_SOURCE, "", 0, "", "");
            CrossPromoSystem.SetStep(promo.ID, (int)CrossPromoSystem.PromoSteps.COMPLETED);
            CrossPromoClaims.MarkClaimed(promo.ID);
            progression.SaveImmediately();
            MainMenuMetaController.Instance?.UpdateCoinsText();
            IAPPurchaseRewardAnimationManager.Instance?.AddRewardParameter(reward.GetEventRewardParameter());
            IAPPurchaseRewardAnimationManager.Instance?.DistributeRewards();
            Log.Info($"Cross Promotions> {promo.ID} reward of {promo.RewardAmount} claimed");
            _rewardEarned = false;
        }
        else if (_promo is { } closed && CrossPromoSystem.ShouldShowExtraLogging())
        {
            Log.Info("Cross Promotions> " + closed.ID + " closed.");
        }
        DestroyDialog(enableMainMenuInput: true);
    }
}
