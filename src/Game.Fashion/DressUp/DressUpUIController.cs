/*
 * Runs the dressing room from opening through tab changes, editing the MAIN avatar's outfit in
 * place. Init starts InitAsync, which sets up profile or contest mode, binds the grid, readies the
 * avatar and camera and only then selects the first page. SelectMainTab and SelectFashionTab pick
 * a slot and end in BuildSection, which fills the grid and selects the button of the worn piece. A
 * null _event means profile mode. Unsaved changes are found by comparing the current outfit with
 * _lastSavedPieceSet, so that copy must be renewed whenever a look is saved.
 */
using Engine.Logging;
using Engine.Threading;
using Engine.UI;
using Fashion.Services;

namespace Fashion;

/// <summary>
/// The dressing room: dresses the MAIN avatar from the wardrobe grid, previews owned and unowned pieces and levels, and
/// saves the look as the PROFILE set (owned levels only) or, with a contest, enters it. It edits the MAIN outfit directly,
/// keeps a copy of the last saved set to know about unsaved changes, and puts the saved look back when it closes.
/// </summary>
public sealed partial class DressUpUIController : Component
{
    public enum DressUpContext
    {
        Profile = 0,
        ZelpOrZado = 1,
    }

    /// <summary>
    /// The slot last chosen under each main tab, written by SelectFashionTab and read when
    /// SelectMainTab returns to the tab.
    /// </summary>
    private readonly Dictionary<DressUpType, FashionPieceSlot> _selectedSlots = [];
    private IDressUpContest? _event;
    private ZelpAndZadoContestType.ContestType _contestType;
    private DressUpType _selectedType;
    private FashionPieceSlot _selectedSlot;
    private DressUpPieceButton? _selectedButton;
    /// <summary>
    /// The owned version to put back when a preview ends; null when there is nothing to go back to.
    /// </summary>
    private FashionPieceData? _restorePiece;
    private FashionPieceSetData _lastSavedPieceSet = new();
    /// <summary>
    /// With _beganWithNoFashionPieces, decides in CloseDialog whether the avatar leaves its outfit:
    /// a profile room begun empty and never saved counts as empty even with pieces previewed.
    /// </summary>
    private bool _savedAnyPiece;
    private bool _beganWithNoFashionPieces;
    /// <summary>
    /// Set together with _onExitCancelled when leaving by navigation needs the player's answer;
    /// ConfirmExit clears it before calling it, so it runs once.
    /// </summary>
    private Action? _onExitConfirmed;
    private Action? _onExitCancelled;

    /// <summary>
    /// Resolves only between Awake and OnDestroy, which register and unregister the room; the tabs
    /// use it to reach the controller.
    /// </summary>
    public static DressUpUIController? Instance => Runtime.CurrentOrNull?.Singletons.Get<DressUpUIController>();

    public RawImage? OutfitRenderer { get; set; }
    public TransformerFashionPieceSlot? OutfitZoomTransformer { get; set; }
    public GameObject? OutfitLoadingSpinner { get; set; }
    public DressUpPieceScroller? PieceScroller { get; set; }
    public FashionPieceDetail? PieceDetailView { get; set; }
    public Collection.PurchaseButton? DetailPurchaseButton { get; set; }
    public Button? DetailSeeOfferButton { get; set; }
    public TextElement? SectionHeaderText { get; set; }
    public List<DressUpTabToggle> MainTabs { get; } = [];
    public List<DressUpSubTabToggle> SubTabs { get; } = [];
    public Dictionary<DressUpType, GameObject> SubTabGroups { get; } = [];

    /// <summary>The tab and sub-tab each start type opens on.</summary>
    public Dictionary<DressUpType, FashionPieceSlot> StartingSubTabs { get; } = [];

    public GameObject? SaveOrEnterButtonParent { get; set; }
    public Button? SaveOrEnterButton { get; set; }
    public TextElement? SaveOrEnterButtonText { get; set; }
    public string SaveString { get; set; } = "Save";
    public string EnterString { get; set; } = "Enter";
    public Button? CloseButton { get; set; }
    public GameObject? SaveConfirmationPopup { get; set; }
    public RawImage? SaveConfirmationOutfitRenderer { get; set; }
    public GameObject? ExitConfirmationPopup { get; set; }
    public RawImage? ExitConfirmationOutfitRenderer { get; set; }
    public GameObject? VotingThemeParent { get; set; }
    public TextElement? VotingThemeText { get; set; }
    public Button? EnterTooltipButton { get; set; }
    public IDressUpPromos? PromosController { get; set; }

    /// <summary>
    /// Set to true only at the end of InitAsync, once the avatar and the first page are ready.
    /// </summary>
    public bool IsOpen { get; private set; }
    public IDressUpContest? Event => _event;
    public DressUpType SelectedType => _selectedType;
    public FashionPieceSlot SelectedSlot => _selectedSlot;
    public DressUpPieceButton? SelectedButton => _selectedButton;

    public static FashionOutfitView? OutfitView => FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN);

    public static FashionOutfitData? OutfitData => OutfitView?.GetOutfitData();

    /// <summary>The avatar wears another set than the last saved one (order does not count).</summary>
    public bool UnsavedChanges => OutfitData is { } outfit && _lastSavedPieceSet != outfit.PieceSet;

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    protected override void Start()
    {
        // One handler serves both modes and looks at _event on each click, so Init need not rewire
        // it.
        SaveOrEnterButton?.OnClick.AddListener(OnSaveOrEnterClick);
        PieceDetailView?.ViewParent?.SetActive(false);
        DetailPurchaseButton?.Hide();
        SaveConfirmationPopup?.SetActive(false);
        ExitConfirmationPopup?.SetActive(false);
    }

    /// <summary>Opens the room on a start tab, for a contest or (none) for the profile look.</summary>
    public void Init(IDressUpContest? votingEvent, bool isDialog, DressUpType startTabType) => InitAsync(votingEvent, isDialog, startTabType).Forget("[DressUp] opening");

    private async Task InitAsync(IDressUpContest? votingEvent, bool isDialog, DressUpType startTabType)
    {
        // The avatar's picture stays hidden behind the spinner until outfit, status and first page
        // are set.
        OutfitRenderer?.GameObject.SetActive(false);
        OutfitLoadingSpinner?.SetActive(true);
        (_event, _savedAnyPiece, _onExitConfirmed, _onExitCancelled) = (votingEvent, false, null, null);
        CloseButton?.GameObject.SetActive(isDialog);
        ViewAll?.Close();
        // Has to finish before PieceScroller.Initialize, since both branches set the _contestType
        // passed there, the contest one only after its awaits.
        if (_event is null)
            SetUpEditMode();
        else
            await SetUpContest(_event);
        PromosController?.SetVotingEvent(_event);
        PromosController?.UpdateTabVisibility();
        PieceScroller?.Initialize(_contestType, OnPieceButtonClick, () => OutfitData);
        CloseDetailViewWithoutNotification();
        if (FashionOutfitViewManager.Existing is { } manager)
        {
            await manager.ChangeAvatarStatus(FashionAvatarStatus.InZazo, FashionOutfitViewContext.MAIN);
            manager.EnableCamera(FashionOutfitViewContext.MAIN);
        }
        // Comes after the outfit is set up because BuildSection reads the worn piece to select its
        // button.
        SetInitialPage(startTabType);
        ExitConfirmationPopup?.SetActive(false);
        SaveConfirmationPopup?.SetActive(false);
        OutfitRenderer?.GameObject.SetActive(true);
        OutfitLoadingSpinner?.SetActive(false);
        IsOpen = true;
        NotifyTutorialOfOpening();
    }

    private void SetUpEditMode()
    {
        _contestType = ZelpAndZadoContestType.ContestType.None;
        if (SaveOrEnterButton is not null)
            SaveOrEnterButton.Interactable = true;
        SaveOrEnterButtonParent?.SetActive(false);
        if (SaveOrEnterButtonText is not null)
            SaveOrEnterButtonText.Text = SaveString;
        VotingThemeParent?.SetActive(false);
        EnterTooltipButton?.GameObject.SetActive(false);
        RememberLastSavedPieceSet();
    }

    private void RememberLastSavedPieceSet()
    {
        // A separate copy is needed because the outfit goes on being edited: sharing its set would
        // keep UnsavedChanges false.
        _lastSavedPieceSet = new FashionPieceSetData();
        _lastSavedPieceSet.CopyFrom(OutfitData?.PieceSet);
        // Recomputed on each save too, so it then describes the set just saved. A lone backdrop
        // counts as no pieces.
        _beganWithNoFashionPieces = !_lastSavedPieceSet.HasPieces(includeBackground: false);
    }

    /// <summary>Selects the start type's tab and sub-tab anew, so the grid is rebuilt from the current wardrobe.</summary>
    private void SetInitialPage(DressUpType startTabType)
    {
        // A type without a start entry falls back to the first key found; with none configured
        // this yields NONE, and SelectMainTab returns early.
        var type = StartingSubTabs.ContainsKey(startTabType) ? startTabType : StartingSubTabs.Keys.FirstOrDefault();
        // Without this, reopening on the tab shown last would hit SelectMainTab's same-type return
        // and leave the old grid.
        _selectedType = DressUpType.NONE;
        SelectMainTab(type);
        if (StartingSubTabs.TryGetValue(type, out var slot))
            SelectFashionTab(slot);
    }

    /// <summary>Shows a main tab with the sub-tab last chosen there, or its default slot.</summary>
    public void SelectMainTab(DressUpType type)
    {
        // Runs before the selection is cleared, as it needs _selectedButton and _restorePiece to
        // settle a preview. It also runs when the tapped tab is already shown.
        CloseDetailView();
        if (type == _selectedType)
            return;
        (_selectedButton, _restorePiece, _selectedType) = (null, null, type);
        foreach (var (groupType, group) in SubTabGroups)
            group.SetActive(groupType == type);
        foreach (var tab in MainTabs)
            tab.ShowSelected(tab.Type == type);
        PromosController?.Hide();
        CategoryToggle?.GameObject.SetActive(type != DressUpType.PROMOS);
        ViewAllButton?.SetActive(type != DressUpType.PROMOS);
        if (type == DressUpType.PROMOS)
        {
            OutfitZoomTransformer?.Transform(FashionPieceSlot.Background, true);
            PromosController?.InitializePromos(_event);
            return;
        }
        // A tab with neither a remembered nor a default slot keeps the slot of the previous tab.
        if (_selectedSlots.TryGetValue(type, out var remembered))
            _selectedSlot = remembered;
        else if (DefaultSlot(type) is { } slot)
            _selectedSlot = slot;
        ShowShopFirstForTheTutorialsHair();
        BuildSection();
    }

    /// <summary>The deals tab is about to list another look's pieces: the detail view closes and settles the selection, whose
    /// button the grid is about to reuse.</summary>
    public void ClearSelectionForPromoSection()
    {
        // The fields are cleared afterwards because closing may itself select a restored piece's
        // button.
        CloseDetailView();
        (_selectedButton, _restorePiece) = (null, null);
    }

    /// <summary>Shows one slot's wardrobe under the current main tab.</summary>
    public void SelectFashionTab(FashionPieceSlot slot)
    {
        CloseDetailView();
        // Stored before the early return, so a tab's slot is remembered even when the grid already
        // shows it.
        _selectedSlots[_selectedType] = slot;
        if (slot == _selectedSlot)
            return;
        (_selectedButton, _restorePiece, _selectedSlot) = (null, null, slot);
        BuildSection();
    }

    private static FashionPieceSlot? DefaultSlot(DressUpType type) => type switch
    {
        DressUpType.WIG => FashionPieceSlot.Wig,
        DressUpType.MAKEUP => FashionPieceSlot.Eyes,
        DressUpType.BACKGROUND => FashionPieceSlot.Background,
        DressUpType.CLOTHING or DressUpType.PROMOS => FashionPieceSlot.Dress,
        _ => null,
    };

    /// <summary>
    /// Expects its callers to have cleared _selectedButton: it is set here only when the slot holds
    /// a worn piece, and stays null if the grid has no button for that piece.
    /// </summary>
    private void BuildSection()
    {
        Log.Info($"[DressUp] Building Section {_selectedSlot}");
        if (SectionHeaderText is not null)
            SectionHeaderText.Text = SlotNames.Plural(_selectedSlot);
        OutfitZoomTransformer?.Transform(_selectedSlot, true);
        foreach (var tab in SubTabs)
            tab.ShowSelected(tab.Slot == _selectedSlot);
        var worn = OutfitData?.PieceSet.GetPieceInSlot(_selectedSlot);
        PieceScroller?.BuildSection(_selectedSlot);
        if (worn is { } piece)
            _selectedButton = PieceScroller?.GetPieceButton(piece.Identifier);
        RefreshSaveOrEnterButton();
        PromosController?.HidePromoHeader();
        PromosController?.ShowInlinePromo();
        Log.Info("[Tutorials] DressUp Section " + SectionHeaderText?.Text + " Built");
    }
}
