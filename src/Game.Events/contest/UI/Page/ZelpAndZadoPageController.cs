using System.Globalization;
using Engine.UI;

namespace Events2;

/// <summary>The contest page: its instructions button, and the two badges of the button that opens it (the number of
/// rewards waiting, and a reward's icon while the page is not the one shown).</summary>
public sealed class ZelpAndZadoPageController : BasePageController
{
    private readonly List<Reward> _rewards = [];
    private Reward? _iconReward;
    private int _shownCount = -1;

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
        var rewards = _rewards;
        views.GetRewardsAvailable(rewards);
        ShowCount(rewards.Count);
        var icon = IsActivePage ? null : FirstCoins(rewards) ?? (rewards.Count > 0 ? rewards[^1] : null);
        if (icon is null)
        {
            IconNotifier?.Hide();
            _iconReward = null;
            return;
        }
        if (IconNotifier is { GameObject.ActiveSelf: true } && ReferenceEquals(icon, _iconReward))
            return;
        _iconReward = icon;
        IconNotifier?.Show();
        if (IconNotifierSlot is not null)
            ContestRewardSlot.Show(IconNotifierSlot, icon)?.HideText();
    }

    private void ShowCount(int count)
    {
        // The badge's text is made again only when the count changes, or when something else showed or hid the badge.
        if (count == _shownCount && CountNotifier?.GameObject.ActiveSelf == count > 0)
            return;
        _shownCount = count;
        if (count > 0)
            CountNotifier?.Show(count.ToString(CultureInfo.InvariantCulture));
        else
            CountNotifier?.Hide();
    }

    private static Reward? FirstCoins(List<Reward> rewards)
    {
        foreach (var reward in rewards)
            if (reward is CoinsReward)
                return reward;
        return null;
    }
}
