using Engine.Logging;

namespace Common;

/// <summary>The main menu's out-of-lives dialog: opened when a level is started without a life, or from the lives button
/// while lives are below the maximum. It counts down to the next life, refills every life for coins, and closes itself when
/// a life comes back.</summary>
public sealed class OutOfLivesDialogController : InGameOutOfLivesDialogController
{
    public const string RefillLivesTitle = "Refill lives";
    public const string OutOfLivesTitle = "Out of lives";
    public const int MainMenuSortingOrder = 300;

    public LivesDialogContext Context { get; private set; }

    protected override bool ResetsCarouselOnOpen => true;

    public static OutOfLivesDialogController Create(Runtime runtime, Transform? parent)
    {
        var dialog = Build<OutOfLivesDialogController>(runtime, MainMenuSortingOrder);
        DialogParts.PlaceUnder(dialog, parent);
        return dialog;
    }

    public override void OpenDialog()
    {
        UnityAdsBase.ResetInterstitialTryCounter();
        ShowRefillPage();
        base.OpenDialog();
        Context = LivesDialogContext.OutOfLives;
    }

    /// <summary>The lives button: opens only while lives are below the maximum.</summary>
    public void TryOpenDialogOnButtonPress()
    {
        if (ProgressionHandler.Existing is not { } progression || progression.GetNumLives() >= progression.GetMaxLives())
            return;
        ShowRefillPage();
        base.OpenDialog();
        Context = LivesDialogContext.ButtonPress;
    }

    /// <summary>Pays first; too few coins lead to the shop. Opened from the button the dialog closes, else it hides for its owner.</summary>
    public override void Refill()
    {
        if (ProgressionHandler.Existing is not { } progression || !progression.RefillLives())
        {
            Log.Info("[OutOfLives] Too few coins for a refill; opening the shop");
            OpenShopDialog();
            return;
        }
        ContextDependantCloseDialog();
        NewLivesTimerManager.Instance?.UpdateState();
        MainMenuMetaController.Instance?.UpdateCoinsText();
    }

    public override void OpenShopDialog()
    {
        base.OpenShopDialog();
        CloseDialog();
    }

    public override void Dismiss() => ContextDependantCloseDialog();

    public void ContextDependantCloseDialog()
    {
        if (Context == LivesDialogContext.ButtonPress)
            CloseDialog();
        else
            HideDialog();
    }

    protected override void Start() => NewLivesTimerManager.Instance?.RegisterOnLivesRegen(CloseOnNewLife);

    protected override void OnDestroy()
    {
        NewLivesTimerManager.Instance?.DeregisterOnLivesRegen(CloseOnNewLife);
        base.OnDestroy();
    }

    private void CloseOnNewLife()
    {
        if (IsDialogShowing)
            CloseDialog();
    }

    private void ShowRefillPage()
    {
        if (ProgressionHandler.Existing is not { } progression)
            return;
        var lives = progression.GetNumLives();
        if (TitleText is not null)
            TitleText.Text = lives > 0 ? RefillLivesTitle : OutOfLivesTitle;
        if (LivesCountText is not null)
            LivesCountText.Text = lives.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
