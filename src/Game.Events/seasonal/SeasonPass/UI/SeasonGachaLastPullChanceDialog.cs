using System.Globalization;
using Common.Skinning;
using Engine.UI;

namespace Events2;

/// <summary>At the end of a season: one last chance to spend the season's tokens on every season chest they pay for. Closing
/// it, or buying, settles the chance for good.</summary>
public sealed class SeasonGachaLastPullChanceDialog : BasePopupDialogController
{
    public const string ClaimFormat = "Open {0}";

    private SeasonPassEvent? _seasonPassEvent;

    public SkinningUI? SkinningUI { get; set; }
    public TextElement? OptionalTitleTextShadow { get; set; }
    public SeasonChestPageUI? SeasonChestPageUI { get; set; }
    public TextElement? TokenAmountText { get; set; }
    public TextElement? ClaimButtonText { get; set; }

    public void Initialize(SeasonPassEvent seasonPassEvent, SeasonCollection2Event seasonCollectionEvent)
    {
        _seasonPassEvent = seasonPassEvent;
        SeasonChestPageUI?.SetPurchaseButtonToMaxRolls(seasonCollectionEvent, CloseDialog);
        SetTitleText();
        SkinningUI?.Run(ThemeSkin.WithDefaults(seasonPassEvent.GetSkinningConfig()));
        var cost = seasonCollectionEvent.GetChestCost().Amount;
        if (TokenAmountText is not null)
            TokenAmountText.Text = Events2TokensManager.GetTokenCount().ToString(CultureInfo.InvariantCulture) + "/" + cost.ToString(CultureInfo.InvariantCulture);
        if (ClaimButtonText is not null)
            ClaimButtonText.Text = string.Format(CultureInfo.InvariantCulture, ClaimFormat, PullCount(seasonCollectionEvent.GetMaxChestRollsCost().Amount, cost));
    }

    /// <summary>How many chests the balance's price covers; none for a chest that costs nothing.</summary>
    public static int PullCount(int maxRollsCost, int cost) => cost > 0 ? maxRollsCost / cost : 0;

    public void SetTitleText() => SeasonPassUiParts.SetTitle(TitleText, OptionalTitleTextShadow, SeasonGachaDialog.GetDisplayName());

    public override void CloseDialog()
    {
        _seasonPassEvent?.SetGachaLastPullDialogShown();
        DestroyDialog(true);
    }
}
