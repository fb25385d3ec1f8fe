/*
 * Shows the end-of-season conversion and carries it out on Collect. Initialize has to run first:
 * it stores the event and a preview of the reward, which decides what the button does. With a
 * reward and a presenter, the click starts the presentation and OnRewardsCompleted converts
 * afterwards; otherwise the click converts at once. Both ways end by marking the dialog as shown
 * on the season pass and destroying it.
 */
using System.Globalization;
using Common.Skinning;
using Engine.UI;

namespace Events2;

/// <summary>At the end of a season: the tokens left and the cash they turn into. Collect presents the reward and, once the
/// presentation is over, grants it and clears the balance together. With nothing to convert it says so and only closes.</summary>
public sealed class SeasonCollection2TokenConversionDialog : BasePopupDialogController
{
    public const string InstructionsFormat = "Tokens left at the end of the season turn into cash: {0}% of them, up to {1}.";
    public const string NothingToConvert = "No tokens are left to convert this season.";

    private SeasonCollection2Event? _event;
    private QuantityReward? _convertedReward;

    public RectTransform? TokenParent { get; set; }
    public RectTransform? CashParent { get; set; }
    public TextElement? HeadingText { get; set; }
    public TextElement? TokenAmountText { get; set; }
    public TextElement? CashAmountText { get; set; }
    public TextElement? CountText { get; set; }
    public TextElement? InstructionsText { get; set; }
    public TextElement? EmptyText { get; set; }
    public Button? CollectButton { get; set; }
    public GameObject? ConversionRow { get; set; }
    public SkinningUI? SkinningUI { get; set; }

    /// <summary>The reward the tokens turn into; none when nothing converts (no tokens, a zero rate or maximum).</summary>
    public QuantityReward? ConvertedReward => _convertedReward;

    public void Initialize(SeasonCollection2Event e)
    {
        _event = e;
        var tokens = e.GetTokenCount();
        // Only a preview, the balance is untouched: 101 tokens at a rate of 0.5 give 50.5, which
        // rounds to the even 50.
        var reward = e.GetTokenConversionReward();
        SetText(HeadingText, e.GetDisplayName() + " is over!");
        _convertedReward = reward.Quantity > 0 ? reward : null;
        SetText(TokenAmountText, tokens.ToString(CultureInfo.InvariantCulture));
        SetText(CashAmountText, reward.Quantity.ToString(CultureInfo.InvariantCulture));
        PlaceIcon(new TokenReward { Quantity = tokens }, TokenParent);
        PlaceIcon(reward, CashParent);
        var config = e.Config;
        var converts = _convertedReward is not null && config is not null;
        SetText(InstructionsText, converts ? string.Format(CultureInfo.InvariantCulture, InstructionsFormat, TokenConversion.WholePercent(config!.CashConversionRate), config.MaxCash) : "");
        ConversionRow?.SetActive(converts);
        EmptyText?.GameObject.SetActive(!converts);
        if (CollectButton?.GetComponentInChildren<TextElement>() is { } caption)
            caption.Text = converts ? "Collect" : "OK";
        SetText(CountText, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", e.SeasonCollection?.GetCollection()?.CalculateCollectedCount() ?? 0,
            e.SeasonCollection?.GetCollection()?.GetTotalItemCount() ?? 0));
        // Without a season pass the title and skin stay as they were; everything set above does
        // not depend on it.
        if (e.GetSeasonPass() is not { } pass)
            return;
        if (pass.GetSkinningConfig() is { } skin && SkinningUI is not null)
            SkinningUI.Run(skin);
        SetText(TitleText, pass.GetEventTitleLocalized());
    }

    /// <summary>With a reward: presents it, then grants it; without: clears what is left and closes.</summary>
    public void OnCollectClicked()
    {
        if (_convertedReward is { } reward && PresentAllRewards.Instance is { } presenter)
        {
            presenter.Run([reward], " ", OnRewardsCompleted, 1f);
            // Hidden rather than destroyed, because OnRewardsCompleted still has to convert the
            // tokens through this dialog.
            HideDialog();
            return;
        }
        // Also reached when there is a reward but no presenter, and then it is granted without a
        // presentation. With nothing to grant the balance is still cleared: 1 token at 0.5 gives
        // 0.5, which rounds to 0.
        _event?.ConvertTokens();
        MarkSeen();
        DestroyDialog(true);
    }

    private void OnRewardsCompleted()
    {
        // The amount is computed again from the balance at this moment; the stored reward serves
        // only the presentation and the choice of branch.
        _event?.ConvertTokens();
        MarkSeen();
        DestroyDialog(true);
    }

    /// <summary>
    /// Called after ConvertTokens, so the pass records the dialog as shown only once the balance
    /// has been dealt with; without a pass nothing is recorded.
    /// </summary>
    private void MarkSeen() => _event?.GetSeasonPass()?.SetConversionDialogShown();

    private static void SetText(TextElement? text, string value)
    {
        if (text is not null)
            text.Text = value;
    }

    private static void PlaceIcon(Reward reward, RectTransform? parent)
    {
        // The parent is checked first, so no icon is created when there is nowhere to put it.
        if (parent is null || RewardsManager.Instance?.CreateRewardIcon(reward, parent) is not { } icon)
            return;
        icon.HideText();
        icon.SetParent(parent);
    }
}
