/*
 * Runs the popup that sells season chest rolls. Its UI properties are filled from outside, then
 * Initialize stores the box and the season event, applies the skin and fills the title, prize row,
 * header and pages. RefreshPages is handed to both pages as their callback, so a page can have
 * prices and the multi-roll button worked out again. Initialize turns on the ShowKeys flag of the
 * shared collection manager, and both closing and destruction turn it off.
 */
using System.Globalization;
using Common.Skinning;
using Engine.UI;
using Gacha;

namespace Events2;

/// <summary>The season chest's dialog: the season header, the token balance, the chest page that sells the rolls, and the
/// chest's info. Its title is the season pass's name followed by " CHEST".</summary>
public sealed class SeasonGachaDialog : BasePopupDialogController
{
    public const string DefaultDisplayName = "SEASON CHEST";
    public const string MaxRollsFormat = "Open {0} for {1}";

    private SeasonCollection2Event? _event;

    public SkinningUI? SkinningUI { get; set; }
    public SeasonHeader? SeasonHeader { get; set; }
    public SeasonChestPageUI? ChestPage { get; set; }
    public SeasonChestPageUI? MaxRollsPage { get; set; }
    public TextElement? MaxRollsCaption { get; set; }
    public Func<Runtime, InstantAccessInfoDialogController>? DialogPrefab { get; set; }
    public GachaItemsRow? ItemsRow { get; set; }

    public GachaBox? Box { get; private set; }
    public string AnalyticsDetails { get; private set; } = "";
    public InstantAccessInfoDialogController? DialogInstance { get; private set; }

    /// <summary>Sets the dialog up for the box; the analytics details are the season's pass id whatever is passed.</summary>
    public void Initialize(GachaBox box, string analyticsDetails)
    {
        _event = EventsManager.Instance?.GetEvent<SeasonCollection2Event>();
        if (Collection.CollectionManager.Existing is { } collections)
            collections.ShowKeys = true;
        Box = box;
        AnalyticsDetails = _event?.Config?.SeasonPassID ?? "";
        var skin = GetSkinningConfig();
        SkinningUI?.Run(ThemeSkin.WithDefaults(skin));
        if (TitleText is not null)
            TitleText.Text = GetDisplayName();
        ItemsRow?.Show(box, AnalyticsDetails);
        // Without a season event the title and prize row are already filled, while the header and
        // both pages stay as they were built.
        if (_event is null)
            return;
        SeasonHeader?.Initialize(_event, skin);
        RefreshPages();
    }

    /// <summary>The single roll, and beside it every roll the balance covers once that is more than one.</summary>
    public void RefreshPages()
    {
        if (_event is null)
            return;
        ChestPage?.Initialize(_event, RefreshPages);
        if (MaxRollsPage is null)
            return;
        MaxRollsPage.SetPurchaseButtonToMaxRolls(_event, RefreshPages);
        // Read after the call above, which sets the page to what the balance covers now.
        var rolls = MaxRollsPage.MultiRollCount;
        // At 399 a roll, a balance of 1000 gives a maximum cost of 798, so a count of 2 reads
        // "Open 2 for 798". A single roll hides this page, because the chest page already sells
        // it.
        MaxRollsPage.GameObject.SetActive(rolls > 1);
        if (MaxRollsCaption is not null)
            MaxRollsCaption.Text = string.Format(CultureInfo.InvariantCulture, MaxRollsFormat, rolls, _event.GetMaxChestRollsCost().Amount);
    }

    /// <summary>
    /// The pass's skin comes first here, the reverse of GetSeasonCombinedSkinningConfig; the
    /// season's side is an empty skin unless the season is active.
    /// </summary>
    public static SkinningConfig GetSkinningConfig() => SeasonPassEvent.GetActiveSkinningConfig().Combine(SeasonCollection2Event.GetActiveSkinningConfig());

    public void OpenInfoDialog()
    {
        if (DialogPrefab is null)
            return;
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        DialogInstance = DialogPrefab(Runtime);
        DialogInstance.InitDialog(_event?.SeasonCollection?.GetCollection());
        DialogInstance.OpenDialog();
    }

    /// <summary>
    /// A missing pass and an empty title both give the default name; a title of "Sunrise" gives
    /// "SUNRISE CHEST".
    /// </summary>
    public static string GetDisplayName() =>
        SeasonPassEvent.Current?.GetEventTitleLocalized() is { Length: > 0 } title ? title.ToUpperInvariant() + " CHEST" : DefaultDisplayName;

    public override void CloseInternal()
    {
        base.CloseInternal();
        if (Collection.CollectionManager.Existing is { } collections)
            collections.ShowKeys = false;
    }

    public override void InternalHideDialog()
    {
        base.InternalHideDialog();
        // Hiding destroys the object, so showing the dialog again takes a newly built one.
        Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        // Covers a dialog destroyed without passing through CloseInternal, which would otherwise
        // leave ShowKeys on.
        if (Collection.CollectionManager.Existing is { } collections)
            collections.ShowKeys = false;
        base.OnDestroy();
    }
}
