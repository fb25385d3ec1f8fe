/*
 * Keeps the season's looks that have an available item in a list, with an index into it, and
 * redraws the page from that pair. OnCreated wires the buttons; Initialize then fills the list,
 * settles the skin and draws the first page. ShowNext and ShowPrevious move the index and go
 * through ShowCollection again, which picks the source panel. Update refreshes just the upgrade
 * bar between page turns.
 */
using Collection;
using Common.Skinning;
using Engine.UI;

namespace Events2;

/// <summary>Pages through the running season's looks one at a time, wrapping at both ends: the look's pieces and set reward,
/// how far its pieces are upgraded, and one "where to get it" panel chosen by priority. Looks without an available piece are
/// left out; a season without any shows its empty state.</summary>
public class SeasonCollectionCarouselDialog : BasePopupDialogController
{
    /// <summary>
    /// Collections exposes this same list, so a reader holding it sees the refill made by
    /// Initialize.
    /// </summary>
    private readonly List<SingleCollection> _collections = [];
    private int _currentCollectionIndex;
    private SkinningConfig _skinningConfig = new();

    public Button? NextButton { get; set; }
    public Button? PreviousButton { get; set; }
    public Button? CollectionButton { get; set; }
    public CollectionSection? CollectionSection { get; set; }
    public SeasonPassHeader? Header { get; set; }
    public SeasonHeader? SeasonCollectionHeader { get; set; }
    public SkinningUI? SkinningUI { get; set; }
    public List<CarouselSourceDisplay> SourceDisplays { get; set; } = [];
    public UpgradeProgressView? LookProgress { get; set; }
    public GameObject? EmptyState { get; set; }

    public SeasonCollection2? Season { get; private set; }
    public IReadOnlyList<SingleCollection> Collections => _collections;
    public int CurrentCollectionIndex => _currentCollectionIndex;

    /// <summary>
    /// Call it once, after the buttons are assigned: a null button is skipped silently, and a
    /// second call would add the listeners again, so one click would page twice.
    /// </summary>
    public void OnCreated()
    {
        CloseButton?.OnClick.AddListener(() => DestroyDialog(true));
        NextButton?.OnClick.AddListener(ShowNext);
        PreviousButton?.OnClick.AddListener(ShowPrevious);
        CollectionButton?.OnClick.AddListener(OnCollectionClicked);
    }

    public virtual void Initialize(SeasonCollection2Event e)
    {
        Season = e.SeasonCollection;
        _collections.Clear();
        // A null Season gives an empty list, which ShowCollection turns into the empty state.
        _collections.AddRange(Season?.GetCollections().Where(static c => c.HasAvailableItems()) ?? []);
        var skin = Season?.GetSkinningConfig() ?? new SkinningConfig();
        // The pass skin is combined in only while a pass is running and has a skin; otherwise the
        // season's skin stands alone.
        _skinningConfig = SeasonPassEvent.Current is { } pass && pass.IsActive() && pass.GetSkinningConfig() is { } passSkin ? skin.Combine(passSkin) : skin;
        SkinningUI?.Run(ThemeSkin.WithDefaults(_skinningConfig));
        // Must follow the skin assignment, because ShowCollection hands _skinningConfig to Header.
        ShowCollection();
        SeasonCollectionHeader?.Initialize(e, _skinningConfig);
    }

    public virtual void ShowCollection()
    {
        CollectionSection?.Clear();
        var current = GetCurrentCollection();
        EmptyState?.SetActive(current is null);
        foreach (var part in new Component?[] { CollectionSection, LookProgress, NextButton, PreviousButton })
            part?.GameObject.SetActive(current is not null);
        if (current is null)
        {
            foreach (var display in SourceDisplays)
                display.Hide();
            return;
        }
        CollectionSection?.Initialize(current, Season?.GetDisplayName() ?? "");
        // List order is the priority: the search stops at the first panel that says yes, so later
        // ones are not asked. ShouldShow also has to come before Show, since the promo panel
        // stores its look there.
        var shown = SourceDisplays.FirstOrDefault(d => d.ShouldShow(current));
        foreach (var display in SourceDisplays)
        {
            // If no panel said yes, shown is null and every panel is hidden.
            if (ReferenceEquals(display, shown))
                display.Show();
            else
                display.Hide();
        }
        LookProgress?.Show(current);
        Header?.Initialize(_skinningConfig, current.GetDisplayName());
    }

    public virtual void ShowNext()
    {
        if (_collections.Count == 0)
            return;
        // With 3 looks, index 2 gives 3 >= 3 and wraps to 0.
        _currentCollectionIndex = _currentCollectionIndex + 1 >= _collections.Count ? 0 : _currentCollectionIndex + 1;
        ShowCollection();
    }

    public virtual void ShowPrevious()
    {
        if (_collections.Count == 0)
            return;
        // With 3 looks, index 0 gives -1 and wraps to 2.
        _currentCollectionIndex = _currentCollectionIndex - 1 < 0 ? _collections.Count - 1 : _currentCollectionIndex - 1;
        ShowCollection();
    }

    public SingleCollection? GetCurrentCollection() => Entry(_currentCollectionIndex);

    /// <summary>
    /// On an empty list this asks for index -1, and Entry answers null. With a single look, the
    /// previous and next looks are both the current one.
    /// </summary>
    public SingleCollection? GetPreviousCollection() => Entry(_currentCollectionIndex - 1 < 0 ? _collections.Count - 1 : _currentCollectionIndex - 1);

    public SingleCollection? GetNextCollection() => Entry(_currentCollectionIndex + 1 < _collections.Count ? _currentCollectionIndex + 1 : 0);

    protected override void Update()
    {
        if (GetCurrentCollection() is { } current)
            LookProgress?.Show(current);
    }

    /// <summary>
    /// Turns an index outside the list into null; the empty season relies on this instead of a
    /// separate check.
    /// </summary>
    private SingleCollection? Entry(int index) => index >= 0 && index < _collections.Count ? _collections[index] : null;

    /// <summary>Back to the season collection dialog: the one under the carousel, or a new one.</summary>
    private void OnCollectionClicked()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        DestroyDialog(true);
        if (SeasonCollection2EventViewManager.Instance is { OpenSeasonDialog: null } views)
            views.ShowDialogWithBackButton();
    }
}
