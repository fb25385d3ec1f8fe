using System.Globalization;
using Common.Skinning;
using Engine.UI;

namespace Events2;

/// <summary>The running season's collection: the header with its time left, the portrait, the token balance, the season's
/// looks as open cards, and the ways on: the looks carousel and the season chest. A second tab lists the seasons. Closing
/// always destroys it; the close button also returns the menu to its home page, the back button only closes.</summary>
public sealed class SeasonCollection2Dialog : BasePopupDialogController
{
    public const string ProgressFormat = "{0} of {1} pieces collected";

    private (int Collected, int Total)? _shownProgress;

    public SeasonCollection2Event? Event { get; set; }
    public Button? BackButton { get; set; }
    public Button? LooksButton { get; set; }
    public Button? GachaButton { get; set; }
    public Button? InfoButton { get; set; }
    public Button? ShowInstructionsButton { get; set; }
    public SeasonHeader? Header { get; set; }
    public SeasonPortrait? Portrait { get; set; }
    public SeasonCollection2UI? SeasonCollectionUI { get; set; }
    public SkinningUI? SkinningUI { get; set; }
    public TextElement? ProgressText { get; set; }
    public SeasonCollectionTabs? Tabs { get; set; }
    public Func<Runtime, SeasonCollectionInfoDialog>? InfoDialogPrefab { get; set; }

    public SeasonCollectionInfoDialog? InstantiatedInfoDialog { get; private set; }

    /// <summary>The creation step, once the template has set the parts: the buttons' actions, and the header and portrait of the
    /// season running now (the dialog's own event is not set yet).</summary>
    public void OnCreated()
    {
        CloseButton?.OnClick.AddListener(OnCloseClicked);
        BackButton?.OnClick.AddListener(CloseDialog);
        LooksButton?.OnClick.AddListener(OnLooksButtonClicked);
        GachaButton?.OnClick.AddListener(OnGachaButtonClicked);
        InfoButton?.OnClick.AddListener(OpenInfoDialog);
        var running = EventsManager.Instance?.GetEvent<SeasonCollection2Event>() is { } e && e.IsActive() ? e : null;
        var skin = running?.GetSkinningConfig() ?? new SkinningConfig();
        if (running is not null)
            Header?.Initialize(running, skin);
        Portrait?.Initialize(skin);
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        if (Event?.SeasonCollection is { } season)
        {
            SeasonCollectionUI?.Initialize(season);
            _shownProgress = null;
            ShowProgress();
        }
        if (Event?.GetSkinningConfig() is { } skin)
            SkinningUI?.Run(ThemeSkin.WithDefaults(skin));
        Tabs?.Select(0, simulateClick: true);
        SeasonCollection2EventViewManager.AdvanceTutorialOnDialogOpen();
    }

    /// <summary>The count follows pieces gained while the dialog is open (bought from a card, won from the season chest).</summary>
    protected override void Update()
    {
        if (IsDialogShowing)
            ShowProgress();
    }

    private void ShowProgress()
    {
        if (ProgressText is null || Event?.SeasonCollection is null)
            return;
        var progress = (Event.GetAlreadyPurchasedCount(), Event.GetTotalRewardCount());
        if (progress == _shownProgress)
            return;
        _shownProgress = progress;
        ProgressText.Text = string.Format(CultureInfo.InvariantCulture, ProgressFormat, progress.Item1, progress.Item2);
    }

    public override void CloseDialog()
    {
        base.CloseDialog();
        DestroyDialog(true);
    }

    public void OpenInfoDialog()
    {
        if (InfoDialogPrefab is null)
            return;
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        InstantiatedInfoDialog = InfoDialogPrefab(Runtime);
        InstantiatedInfoDialog.InitDialog(SeasonPassEvent.Current, Event?.SeasonCollection?.GetCollection());
        InstantiatedInfoDialog.OpenDialog();
    }

    private void OnCloseClicked()
    {
        CloseDialog();
        MainMenuInputController.Instance?.GoToHomePageImmediate();
    }

    private void OnLooksButtonClicked()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        SeasonCollection2EventViewManager.Instance?.ShowCarouselDialog();
    }

    private void OnGachaButtonClicked()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        SeasonCollection2EventViewManager.Instance?.ShowGachaDialog();
    }
}
