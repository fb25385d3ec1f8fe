using Common.Skinning;
using Engine.Threading;
using Engine.UI;

namespace Fashion;

/// <summary>An outfit bundle's dialog: the dressed avatar beside the rewards (makeup first), the countdown, the small print, the
/// value and exclusive-makeup badges and the prices. Opening it marks the promotion's dialog shown and takes the automatic popup of
/// its kind off the queue.</summary>
public class FashionPromoDialogController : PurchasablePromoDialog
{
    public const string SeasonPromoDialogKey = "SeasonFashionPromoDialog";
    public const string ZVPromoDialogKey = "FashionPromoDialog";

    public FashionOutfitUIView? OutfitView { get; set; }
    public TextElement? DisclaimerText { get; set; }
    public GameObject? ExclusiveMakeupBadge { get; set; }
    public GameObject? ValueBadge { get; set; }
    public TextElement? ValueText { get; set; }
    public SkinningUI? SkinningView { get; set; }

    protected PromoConfig_Fashion? FashionDefinition => Definition as PromoConfig_Fashion;

    protected override string Location => base.Location != PromoConfig_Fashion.HOME_SCREEN_LOCATION ? base.Location
        : DressUpUIController.Instance is { IsOpen: true } room ? (room.Event is null ? PromoConfig_Fashion.DRESS_UP_LOCATION : PromoConfig_Fashion.ZELP_OR_ZADO_LOCATION)
        : FashionDefinition is PromoConfig_FashionSeason ? PromoConfig_Fashion.SEASON_COLLECTION_LOCATION
        : PromoConfig_Fashion.HOME_SCREEN_LOCATION;

    public override void Initialize(Promo promo, string? analyticsLocationOverride)
    {
        base.Initialize(promo, analyticsLocationOverride);
        if (promo.Config is not PromoConfig_Fashion definition)
            return;
        promo.SaveData.WasPromoDialogShown = true;
        AllPromoSaveData.Instance.AddPromoData(promo.PromoID, promo.SaveData);
        SkinningView?.Run(ThemeSkin.WithDefaults(GetSkinningConfig()));
        PopupManager.Instance?.RemoveQueuedPopup(definition is PromoConfig_FashionSeason ? SeasonPromoDialogKey : ZVPromoDialogKey);
        if (DisclaimerText is not null)
            DisclaimerText.Text = definition.Disclaimer?.GetLocalizedString() ?? "";
        ExclusiveMakeupBadge?.SetActive(definition.ContainsExclusiveMakeup == true);
        ValueBadge?.SetActive(definition.ValuePercentage is not null);
        if (ValueText is not null && definition.ValuePercentage is { } value)
            ValueText.Text = value + "% value";
        if (OutfitView is not null)
            OutfitView.Initialize(definition.GetDisplayOutfit()).Forget("the outfit of promo " + promo.PromoID);
    }

    /// <summary>The look's own theme; the dialog keeps its own look for every slot the theme leaves out.</summary>
    protected virtual SkinningConfig? GetSkinningConfig() => FashionDefinition?.Skinning;

    protected override void SendSeen(PurchasablePromoConfig definition)
    {
        if (definition is PromoConfig_Fashion fashion)
            fashion.SendPromoEventSeen();
        else
            base.SendSeen(definition);
    }

    /// <summary>A bought look presents its pieces in the piece upgrade dialog, which ends in the look's summary; a bundle without
    /// pieces, or a screen without the fashion dialogs, presents its rewards as any bought bundle does.</summary>
    protected override void Bought()
    {
        if (FashionDefinition is not { } definition || !definition.PieceRewards.Any() || Runtime.Singletons.Get<FashionDialogs>() is not { } dialogs)
        {
            base.Bought();
            return;
        }
        MainMenuMetaController.Instance?.UpdateCoinsText();
        ShowRewardPresentation(definition, dialogs.InstantiateUnopenedFashionPieceUpgradeDialog()).Forget("the presentation of look " + definition.PromoID);
    }

    /// <summary>The dialog makes way for the pieces' presentation and goes once it has played.</summary>
    private async Task ShowRewardPresentation(PromoConfig_Fashion definition, FashionPieceUpgradeDialog upgrade)
    {
        if (BackgroundCloseButton is not null)
            BackgroundCloseButton.Interactable = false;
        Frame?.GameObject.SetActive(false);
        await upgrade.PresentBoughtLook(definition);
        DestroyDialog(enableMainMenuInput: true);
    }

    /// <summary>Eyes and lips pieces first, then the other rewards in order.</summary>
    protected override IEnumerable<Reward> RewardsInShowOrder(PurchasablePromoConfig definition) =>
        definition.Rewards.OrderBy(static r => r is FashionPieceReward { Identifier.Slot: FashionPieceSlot.Eyes or FashionPieceSlot.Lips } ? 0 : 1);
}
