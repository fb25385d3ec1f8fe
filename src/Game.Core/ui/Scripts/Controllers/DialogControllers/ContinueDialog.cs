using System.Globalization;
using Engine.Logging;
using Engine.Rendering;

namespace Common;

/// <summary>The out-of-moves offer: more moves for coins, the shop, or giving up. It never spends or adds moves itself:
/// its buttons call back, and while a continue is being answered further clicks are ignored. Its quit panels say what giving
/// up costs; give up moves through them before the cancel callback runs. While lives run low the store's promotion carousel sits
/// under its buttons, and a promotion bought there continues the level.</summary>
public class ContinueDialog : BasePopupDialogController
{
    private Action? _continueCallback;
    private Action? _cancelCallback;
    private Action? _openShopCallback;
    private Action<bool>? _purchaseAddMovesCallback;
    private TutorialKit.TutorialHook? _tutorialHook;
    private string? _tutorialName;

    /// <summary>Raised once the dialog opened.</summary>
    public event Action? Opened;

    /// <summary>Raised as the dialog hides, before its closing animation.</summary>
    public event Action? Hiding;

    public Engine.UI.TextElement? CoinCountText { get; set; }
    public Engine.UI.TextElement? ContinueCostText { get; set; }
    public List<Engine.UI.TextElement> MovesToAddTexts { get; } = [];
    public string AddMovesString { get; set; } = "+{0}\nmoves";
    public Engine.UI.Button? ContinueButton { get; set; }
    public Engine.UI.Button? ShopButton { get; set; }
    public Engine.UI.Button? CancelButton { get; set; }
    public GameObject? ContinueCoinIcon { get; set; }
    public GameObject? CoinArea { get; set; }
    public QuitPanelController? QuitPanel { get; set; }
    public QuitPanelController? QuitPanelAlternate { get; set; }

    /// <summary>Whether give up goes through the alternate quit panels: set as the dialog is made ready, while the win-streak
    /// manager runs its alternate system.</summary>
    public bool UseAlternateQuitPanels { get; set; }

    /// <summary>The quit panels this opening goes through.</summary>
    public QuitPanelController? ShownQuitPanel => UseAlternateQuitPanels && QuitPanelAlternate is not null ? QuitPanelAlternate : QuitPanel;

    /// <summary>True from a continue click until the dialog is opened again (the level goes on, or the shop returns here).</summary>
    public bool IsBusy { get; set; }

    /// <summary>This attempt's continue is the free offer.</summary>
    public bool IsFreeOfferShown { get; private set; }

    public static ContinueDialog Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<ContinueDialog>(runtime, "ContinueDialog", "Out of moves!", 460, 690);
        var frame = dialog.Frame!;
        var badge = UiParts.Rect("MovesBadge", frame, 0, 135, 190, 190);
        UiParts.Art(badge, "art/ui/badge_pink", Engine.UI.ImageType.Simple).RaycastTarget = false;
        dialog.MovesToAddTexts.Add(UiParts.Label(UiParts.Rect("MovesToAdd", badge, 0, 0, 130, 110), "", 34, colour: Color.White));
        UiParts.Label(UiParts.Rect("Pitch", frame, 0, 5, 380, 40), "Keep playing to reach your goals", 22, bold: false);
        dialog.AddCoinArea(frame, -47, 400);
        dialog.AddButtons(frame, -125, 300, -203, 400, -285);
        dialog.ContinueButton!.OnClick.AddListener(dialog.OnContinue);
        runtime.Singletons.Get<ILivesDialogOffers>()?.AddTo(dialog);
        return dialog;
    }

    /// <summary>The coin balance with the shop button beside it.</summary>
    protected void AddCoinArea(Engine.UI.RectTransform frame, float y, float width)
    {
        var coinArea = UiParts.Rect("CoinArea", frame, 0, y, width, 84);
        CoinArea = coinArea.GameObject;
        UiParts.Icon(coinArea, "art/icons/coin", -150, 0, 36);
        CoinCountText = UiParts.Label(UiParts.Rect("CoinCount", coinArea, -75, 0, 115, 36), "", 24);
        ShopButton = UiParts.Button(coinArea, "ShopButton", "Get coins", 110, 0, 165, "art/ui/button_gold");
        ShopButton.OnClick.AddListener(OpenShop);
    }

    /// <summary>The continue button with its price, the quit panels' strip and the give-up button; the caller says what continue does.</summary>
    protected void AddButtons(Engine.UI.RectTransform frame, float continueY, float continueWidth, float quitY, float quitWidth, float giveUpY)
    {
        ContinueButton = UiParts.Button(frame, "ContinueButton", "Continue", 0, continueY, continueWidth, "art/ui/button_green");
        ContinueCoinIcon = UiParts.Icon(ContinueButton, "art/icons/coin", continueWidth / 2 - 28, 4, 40).GameObject;
        ContinueCostText = ContinueButton.GetComponentInChildren<Engine.UI.TextElement>();
        QuitPanel = QuitPanelController.CreateStrip(frame, quitY, quitWidth);
        QuitPanelAlternate = QuitPanelController.CreateStrip(frame, quitY, quitWidth, alternate: true);
        QuitPanelAlternate.Hide();
        CancelButton = UiParts.Button(frame, "GiveUpButton", "Give up", 0, giveUpY, 220, "art/ui/button_pink");
        CancelButton.OnClick.AddListener(OnCancel);
    }

    public void Init(Camera? camera, int sortingId)
    {
        UseAlternateQuitPanels = WinStreakManager.Instance?.UseAlternateSystem == true;
        if (DialogCanvas is null)
            return;
        if (sortingId != int.MinValue)
            DialogCanvas.SortingLayer = sortingId;
    }

    public virtual void OpenDialog(Action continueCallback, Action cancelCallback, Action openShopCallback, Action<bool>? onIAPAddMovesCallback,
        Action<object, bool>? onPurchaseOfferCallback, int attemptTrackA, int attemptTrackB)
    {
        _continueCallback = continueCallback;
        _cancelCallback = cancelCallback;
        _openShopCallback = openShopCallback;
        _purchaseAddMovesCallback = onIAPAddMovesCallback;
        IsBusy = false;
        QuitPanel?.Hide();
        QuitPanelAlternate?.Hide();
        ShownQuitPanel?.Init(cancelCallback);
        ShownQuitPanel?.OnOpen();
        UpdateCoinCount();
        base.OpenDialog();
        Opened?.Invoke();
    }

    public override void HideDialog()
    {
        Hiding?.Invoke();
        base.HideDialog();
    }

    /// <summary>Runs the named tutorial over the dialog, the coin area hidden when asked; one line in the log when it does not start.</summary>
    public virtual void RunTutorial(string tutorialName, Action? onBeginAction, Action? onCompleteAction, bool hideCoinsArea)
    {
        if (hideCoinsArea)
            CoinArea?.SetActive(false);
        _tutorialHook ??= GameObject.AddComponent<TutorialKit.TutorialHook>();
        if (!_tutorialHook.TutorialInfos.Exists(i => i.Name == tutorialName))
            _tutorialHook.TutorialInfos.Add(new TutorialKit.TutorialLevelNameInfo { Name = tutorialName });
        _tutorialName = tutorialName;
        if (!_tutorialHook.StartTutorial(tutorialName, onBeginAction, onCompleteAction, null, useManagerForMouseOverChecks: false))
            Log.Info("[ContinueDialog] The tutorial " + tutorialName + " did not start");
    }

    /// <summary>Ends the dialog's tutorial when the dialog goes without it being followed.</summary>
    public void EndTutorial()
    {
        if (_tutorialName is { } name && TutorialKit.TutorialManager.IsTutorialWithNameRunning(name))
            TutorialKit.TutorialManager.Instance!.ExitFromFailure("the continue dialog was left");
    }

    /// <summary>A store product bought in the dialog brings the moves: the level continues as a carousel continue.</summary>
    public void ContinueWithPurchase()
    {
        if (IsBusy)
            return;
        IsBusy = true;
        _purchaseAddMovesCallback?.Invoke(true);
    }

    public virtual void SetContinueCost(int amount)
    {
        if (ContinueCostText is not null)
            ContinueCostText.Text = "Continue   " + amount.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>The free offer: the continue button says it is free and the coin area is hidden.</summary>
    public void ShowFreeOffer(bool free)
    {
        IsFreeOfferShown = free;
        if (free && ContinueCostText is not null)
            ContinueCostText.Text = "Continue free!";
        ContinueCoinIcon?.SetActive(!free);
        CoinArea?.SetActive(!free);
    }

    public void SetMovesToAddText(int numMovesToAdd)
    {
        if (string.IsNullOrEmpty(AddMovesString))
            return;
        foreach (var text in MovesToAddTexts)
            text.Text = string.Format(CultureInfo.InvariantCulture, AddMovesString, numMovesToAdd);
    }

    public void UpdateCoinCount()
    {
        if (ProgressionHandler.Existing is not { } progression)
        {
            Log.Error("Missing Progression Handler. Cannot update coin count in ContinueDialog");
            return;
        }
        if (CoinCountText is not null)
            CoinCountText.Text = progression.GetNumCoins().ToString("N0", CultureInfo.InvariantCulture);
    }

    public virtual void OnContinue()
    {
        if (IsBusy)
            return;
        IsBusy = true;
        _continueCallback?.Invoke();
    }

    public virtual void OnCancel()
    {
        if (IsBusy)
            return;
        if (ShownQuitPanel is { IsOpen: true } panel)
            panel.OnQuitClick();
        else
            _cancelCallback?.Invoke();
    }

    public void OpenShop()
    {
        if (IsBusy)
            return;
        _openShopCallback?.Invoke();
    }
}
