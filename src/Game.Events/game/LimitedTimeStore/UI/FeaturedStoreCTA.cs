/*
 * Keeps the featured store's main-menu button in step with its event and opens the store's dialog
 * on a tap. Event and the view parts must be assigned before Init, which sets the badge and glow,
 * hooks the tap and does a first Refresh. Update then repeats Refresh, which rewrites the timer on
 * each call but touches the mark and banner only when the hurry state changes.
 */
using Engine.Assets;
using Engine.UI;

namespace Events2.LimitedTimeStore;

/// <summary>The featured store's main-menu button, in its image set's badge and banner: the time left, a "!" while it hurries,
/// and a glow behind it when the store's configuration highlights it. A tap opens the store.</summary>
public sealed class FeaturedStoreCTA : CTAButton
{
    public const string MenuButtonName = "featuredStore";

    /// <summary>
    /// Null until the first Refresh, so neither true nor false matches it and the mark and banner
    /// get set even for a store that starts out calm.
    /// </summary>
    private bool? _shownHurry;

    public FeaturedStoreEvent2? Event { get; set; }
    public TimerView? Timer { get; set; }
    public Image? Badge { get; set; }
    public Image? Banner { get; set; }
    public GameObject? HurryMark { get; set; }
    public GameObject? Highlight { get; set; }
    public Func<Runtime, FeaturedStoreDialog> DialogPrefab { get; set; } = FeaturedStoreTemplates.CreateDialog;

    public FeaturedStoreDialog? OpenedDialog { get; private set; }

    public void Init()
    {
        if (Event is null)
            return;
        var images = Event.GetImageSet();
        SetArt(Badge, images.CTAImageSet.Background);
        // With a null Config the comparison is null == true, which is false, so the glow is
        // switched off.
        Highlight?.SetActive(Event.Config?.HighlightWithCTA == true);
        AddOnClickListener(OnClicked);
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (Event is not { } store)
            return;
        Timer?.UpdateTimerText(store.GetTimeRemaining());
        var hurry = store.IsInHurryState();
        if (_shownHurry == hurry)
            return;
        _shownHurry = hurry;
        HurryMark?.SetActive(hurry);
        SetArt(Banner, hurry ? FeaturedStoreDialog.HurryBanner : store.GetImageSet().CTAImageSet.Banner);
    }

    private void OnClicked()
    {
        if (Event is not { } store)
            return;
        OpenedDialog = DialogPrefab(Runtime);
        // Must come before OpenDialog: it gives the dialog the store from which its rows, banners
        // and time left are read.
        OpenedDialog.Initialize(store);
        OpenedDialog.OpenDialog();
        Common.AnalyticsManager.Existing?.SendMenuButtonClicked("gameplay", MenuButtonName, store.Config?.DisplayName ?? "");
    }

    private void SetArt(Image? image, string address)
    {
        if (image is not null)
            image.Sprite = GameAssets.For(Runtime).LoadSprite(address, out _);
    }

    protected override void OnDestroy()
    {
        RemoveAllListeners();
        base.OnDestroy();
    }
}
