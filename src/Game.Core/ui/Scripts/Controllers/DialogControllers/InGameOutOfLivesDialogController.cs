using System.Globalization;
using Engine.Logging;

namespace Common;

/// <summary>The in-level out-of-lives dialog: the time to the next life, a refill of all lives for coins, the shop, the store's
/// offers (a free life for a video, promotions while lives are low), and a close that returns to the try-again dialog.</summary>
public class InGameOutOfLivesDialogController : BasePopupDialogController
{
    public Action? OnOpenCallback { get; set; }
    public event Action? OnShop;

    /// <summary>Raised once the dialog opened, with whether the offers start again from their first page.</summary>
    public event Action<bool>? Opened;

    /// <summary>Raised as the dialog hides, before its closing animation.</summary>
    public event Action? Hiding;

    public Engine.UI.TextElement? TimerText { get; set; }
    public Engine.UI.TextElement? RefillCostText { get; set; }
    public Engine.UI.Button? RefillButton { get; set; }

    /// <summary>Whether each opening turns the carousel back to its first page.</summary>
    protected virtual bool ResetsCarouselOnOpen => false;

    public static InGameOutOfLivesDialogController Create(Runtime runtime) => Build<InGameOutOfLivesDialogController>(runtime, PopupDialogBuilder.LevelDialogSortingOrder);

    /// <summary>The out-of-lives layout shared by the level's dialog and the main menu's: the empty heart, the timer, refill, shop and
    /// close, and the store's offers.</summary>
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
        Offers(runtime).AddTo(dialog);
        return dialog;
    }

    private static ILivesDialogOffers Offers(Runtime runtime) => runtime.Singletons.Get<ILivesDialogOffers>()
        ?? throw new InvalidOperationException("The out-of-lives dialog needs the store's offers (ILivesDialogOffers); none is registered");

    public Engine.UI.TextElement? LivesCountText { get; set; }
    public Engine.UI.Button? ShopButton { get; set; }

    public virtual void OpenShopDialog() => OnShop?.Invoke();

    public override void OpenDialog()
    {
        if (RefillCostText is not null && ProgressionHandler.Existing is { } progression)
            RefillCostText.Text = "Refill   " + progression.RefillLivesCost.ToString("N0", CultureInfo.InvariantCulture);
        base.OpenDialog();
        Opened?.Invoke(ResetsCarouselOnOpen);
    }

    public override void HideDialog()
    {
        Hiding?.Invoke();
        base.HideDialog();
    }

    /// <summary>An offer bought in the dialog: when it brought lives back the dialog ends as a refill does. Answers whether it ended.</summary>
    public bool EndIfLivesBack()
    {
        MainMenuMetaController.Instance?.UpdateCoinsText();
        if (ProgressionHandler.Existing?.GetNumLives() is not > 0)
            return false;
        NewLivesTimerManager.Instance?.UpdateState();
        Dismiss();
        return true;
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

    public override void Dismiss()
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
