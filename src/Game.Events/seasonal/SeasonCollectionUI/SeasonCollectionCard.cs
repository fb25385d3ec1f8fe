/*
 * Fills a card from one season and opens that season when its info button is clicked. Populate
 * stores the season, writes each view that is present, reports the collection's page as seen and
 * runs the skin; after that, Update only refreshes the new-content marker. Subclasses supply
 * IsCurrentSeason, which decides whether the reward can be claimed here, and OpenSeason, which
 * decides what a click opens.
 */
using System.Globalization;
using Collection;
using Common.Skinning;
using Engine.Assets;
using Engine.UI;

namespace Events2;

/// <summary>One season in the list of seasons: its title in capitals without the word " Collection", its hero picture, how
/// many of its pieces are collected, the ribbon of a completed season whose reward waits, its completion reward (claimable
/// from the card of an earlier season, not of the running one) and a new-content marker.</summary>
public abstract class SeasonCollectionCard : Component
{
    public const string ProgressFormat = "{0}/{1} pieces";

    public SeasonCollection2? Season { get; private set; }
    public abstract bool IsCurrentSeason { get; }
    public TextElement? Title { get; set; }
    public Image? Ribbon { get; set; }
    public Image? HeroImage { get; set; }
    public TextElement? ProgressText { get; set; }
    public GameObject? NewIcon { get; set; }
    public SkinningUI? SkinningUI { get; set; }
    public Button? InfoButton { get; set; }
    public CollectionRewardUI? RewardUI { get; set; }

    protected override void Awake() => InfoButton?.OnClick.AddListener(OnInfoClicked);

    public virtual void Populate(SeasonCollection2 season)
    {
        Season = season;
        // The match is case-sensitive and includes the leading space: "Summer Collection" becomes
        // "SUMMER", while "Collection One" only turns into "COLLECTION ONE".
        if (Title is not null)
            Title.Text = season.GetDisplayName().Replace(" Collection", "", StringComparison.Ordinal).ToUpperInvariant();
        // The ribbon changes only if each condition holds, down to a non-empty icon name that
        // resolves to an address; otherwise it keeps the sprite it has.
        if (Ribbon is not null && season.AreAllItemsUnlocked() && !season.AreCompletionRewardsClaimed() && season.GetImages()?.DialogRibbonTop is { Length: > 0 } ribbon
            && IconManager.Instance?.GetIcon(ribbon) is { } address)
            Ribbon.Sprite = GameAssets.For(Runtime).LoadSprite(address, out _);
        if (ProgressText is not null)
            ProgressText.Text = string.Format(CultureInfo.InvariantCulture, ProgressFormat, season.GetUnlockedCount(), season.GetTotalCount());
        if (GetCollection() is { } collection)
        {
            // Reported before UpdateNewIcon runs below, so the marker reflects the collection's
            // state after the page was seen.
            CollectionManager.Existing?.OnCollectionPageSeen(collection);
            RewardUI?.Initialize(collection, isClaimable: !IsCurrentSeason);
            // A configured icon wins; an empty or missing one falls back to the picture of the
            // first item's reward. If that gives no address either, the hero image is left alone.
            var hero = collection.GetConfig().Images.Icon is { Length: > 0 } icon ? icon : CollectionItemPicture.AddressOf(collection.GetItems().FirstOrDefault()?.Reward);
            if (HeroImage is not null && hero is not null)
                HeroImage.Sprite = GameAssets.For(Runtime).LoadSprite(hero, out _);
        }
        UpdateNewIcon();
        SkinningUI?.Run(season.GetSkinningConfig());
    }

    /// <summary>
    /// Null until Populate has stored a season, which also keeps the marker hidden.
    /// </summary>
    public NestedCollection? GetCollection() => Season?.GetCollection();

    protected override void Update() => UpdateNewIcon();

    protected abstract void OpenSeason(SeasonCollection2EventViewManager views);

    private void OnInfoClicked()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        if (SeasonCollection2EventViewManager.Instance is { } views)
            OpenSeason(views);
        // The click is reported even when there is no view manager to open the season.
        if (GetCollection() is { } collection)
            CollectionManager.Existing?.OnCollectionClicked(collection);
    }

    private void UpdateNewIcon() => NewIcon?.SetActive(GetCollection()?.IsNew() == true);
}
