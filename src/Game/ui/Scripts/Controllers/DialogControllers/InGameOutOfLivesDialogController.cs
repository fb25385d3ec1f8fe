using System.Globalization;
using Engine;
using Engine.Logging;

namespace Common;

/// <summary>The in-level out-of-lives dialog: the time to the next life, a refill of all lives for coins, the shop, a carousel
/// of promotions while lives are low, and a close that returns to the try-again dialog.</summary>
public class InGameOutOfLivesDialogController : BasePopupDialogController
{
    public Action? OnOpenCallback { get; set; }
    public event Action? OnShop;

    public Engine.UI.TextElement? TimerText { get; set; }
    public Engine.UI.TextElement? RefillCostText { get; set; }
    public Engine.UI.Button? RefillButton { get; set; }
    public LivesDialogPromotions? Promotions { get; private set; }
    public FreeLifeVideoButton? FreeLifeVideo { get; private set; }

    /// <summary>Whether each opening turns the carousel back to its first page.</summary>
    protected virtual bool ResetsCarouselOnOpen => false;

    public static InGameOutOfLivesDialogController Create(Runtime runtime) => Build<InGameOutOfLivesDialogController>(runtime, PopupDialogBuilder.LevelDialogSortingOrder);

    /// <summary>The out-of-lives layout shared by the level's dialog and the main menu's: the empty heart, the timer, refill, shop and close.</summary>
    protected static T Build<T>(Runtime runtime, int sortingOrder) where T : InGameOutOfLivesDialogController, new()
    {
        var dialog = PopupDialogBuilder.Build<T>(runtime, "OutOfLivesDialog", "Out of lives", 460, 640, sortingOrder);
        var frame = dialog.Frame!;
        UiParts.Icon(frame, "art/icons/life", 0, 110, 140);
        dialog.LivesCountText = UiParts.Label(UiParts.Rect("Zero", frame, 0, 110, 100, 60), "0", 48, colour: Engine.Rendering.Color.White);
        dialog.TimerText = UiParts.Label(UiParts.Rect("Timer", frame, 0, 10, 380, 40), "", 24, bold: false);
        dialog.RefillButton = UiParts.Button(frame, "RefillButton", "Refill", 0, -80, 300, "art/ui/button_green");
        UiParts.Icon(dialog.RefillButton, "art/icons/coin", 112, 4, 40);
        dialog.RefillCostText = dialog.RefillButton.GetComponentInChildren<Engine.UI.TextElement>();
        dialog.ShopButton = UiParts.Button(frame, "ShopButton", "Get coins", 0, -164, 240, "art/ui/button_gold");
        dialog.CloseButton = UiParts.Button(frame, "CloseButton", "Not now", 0, -240, 200, "art/ui/button_pink");
        dialog.RefillButton.OnClick.AddListener(dialog.Refill);
        dialog.ShopButton.OnClick.AddListener(dialog.OpenShopDialog);
        dialog.CloseButton.OnClick.AddListener(dialog.Dismiss);
        dialog.FreeLifeVideo = FreeLifeVideoButton.AddTo(dialog, 140, 110);
        dialog.Promotions = LivesDialogPromotions.AddTo(dialog);
        dialog.Promotions.PromoBought += dialog.OnPromoBought;
        return dialog;
    }

    public Engine.UI.TextElement? LivesCountText { get; set; }
    public Engine.UI.Button? ShopButton { get; set; }

    public virtual void OpenShopDialog() => OnShop?.Invoke();

    public override void OpenDialog()
    {
        if (RefillCostText is not null && ProgressionHandler.Existing is { } progression)
            RefillCostText.Text = "Refill   " + progression.RefillLivesCost.ToString("N0", CultureInfo.InvariantCulture);
        base.OpenDialog();
        Promotions?.SetUp(ResetsCarouselOnOpen);
    }

    public override void HideDialog()
    {
        Promotions?.Carousel?.PauseAutoScroll();
        base.HideDialog();
    }

    /// <summary>A bought promotion that brought lives back ends the dialog as a refill does; otherwise its page goes.</summary>
    protected virtual void OnPromoBought(Promo promo)
    {
        MainMenuMetaController.Instance?.UpdateCoinsText();
        if (ProgressionHandler.Existing?.GetNumLives() > 0)
        {
            NewLivesTimerManager.Instance?.UpdateState();
            Dismiss();
            return;
        }
        Promotions?.SetUp(false);
    }

    /// <summary>All lives for coins, paid first; too few coins lead to the shop instead, and nothing changes.</summary>
    public virtual void Refill()
    {
        if (ProgressionHandler.Existing is not { } progression)
            return;
        if (!progression.CanAffordLivesRegen() || !progression.SpendCoins(progression.RefillLivesCost, "mainGame", "heartRefill", "", 0, "", ""))
        {
            Log.Info("[OutOfLives] Too few coins for a refill; opening the shop");
            OnShop?.Invoke();
            return;
        }
        progression.UpdateLives(progression.GetMaxLives() - progression.GetNumLives(), "heartRefill", "mainGame", "");
        Dismiss();
    }

    public virtual void Dismiss()
    {
        HideDialog();
        OnOpenCallback?.Invoke();
    }

    protected override void Update() => ShowNextLifeTime();

    protected void ShowNextLifeTime()
    {
        if (TimerText is null || ProgressionHandler.Existing is not { } progression)
            return;
        var left = progression.GetLivesRegenerationTimeRemaining();
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        var interval = TimeSpan.FromMinutes(progression.MinutesForLivesRegen);
        if (left > interval)
            left = interval;
        TimerText.Text = "Next life in " + left.ToString(@"mm\:ss", CultureInfo.InvariantCulture);
    }
}
