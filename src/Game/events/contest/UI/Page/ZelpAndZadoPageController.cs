/*
 * Drives the contest page and the badges on the button that opens it. The focus callbacks set
 * IsActivePage, and Update reads it together with the available rewards to decide what each badge
 * shows. The count badge ignores focus; only the icon badge is hidden while the page is active.
 */
using System.Globalization;
using Engine.UI;

namespace Events2;

/// <summary>The contest page: its instructions button, and the two badges of the button that opens it (the number of
/// rewards waiting, and a reward's icon while the page is not the one shown).</summary>
public sealed class ZelpAndZadoPageController : BasePageController
{
    /// <summary>
    /// The reward now drawn in the icon badge, kept so that Update can tell whether the slot needs
    /// redrawing.
    /// </summary>
    private Reward? _iconReward;

    public Button? InstructionsButton { get; set; }
    public NotifierIconUI? CountNotifier { get; set; }
    public NotifierIconUI? IconNotifier { get; set; }
    public RectTransform? IconNotifierSlot { get; set; }

    public bool IsActivePage { get; private set; }

    protected override void Start() => InstructionsButton?.OnClick.AddListener(() => VotingEventViewManager.Instance?.CreateInstructionsDialog());

    public override void OnPageFocus() => IsActivePage = true;

    public override void OnPageLoseFocus()
    {
        IsActivePage = false;
        MainMenuMetaController.Instance?.UpdateHUDValuesToTotal();
    }

    protected override void Update()
    {
        if (VotingEventViewManager.Instance is not { } views)
        {
            CountNotifier?.Hide();
            IconNotifier?.Hide();
            return;
        }
        var rewards = views.GetRewardsAvailable();
        if (rewards.Count > 0)
            CountNotifier?.Show(rewards.Count.ToString(CultureInfo.InvariantCulture));
        else
            CountNotifier?.Hide();
        // The first coins reward wins, otherwise the last in the list: gift, coins, gift gives the
        // coins.
        var icon = IsActivePage ? null : rewards.OfType<CoinsReward>().FirstOrDefault() ?? rewards.LastOrDefault();
        if (icon is null)
        {
            IconNotifier?.Hide();
            _iconReward = null;
            return;
        }
        // Skips refilling the slot while the badge is visible and shows this same reward object;
        // an equal but different instance is drawn again.
        if (IconNotifier is { GameObject.ActiveSelf: true } && ReferenceEquals(icon, _iconReward))
            return;
        _iconReward = icon;
        IconNotifier?.Show();
        if (IconNotifierSlot is not null)
            ContestRewardSlot.Show(IconNotifierSlot, icon)?.HideText();
    }
}
