/*
 * Shows the rewards of all steps once at set-up and then redraws the button and info text from
 * ReferAFriendEventOrganizer.RewardDueTime on every update. A tap passes through the organizer,
 * which the dialog then asks again, so it keeps no waiting state of its own.
 */
using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>The refer-a-friend dialog: the gift of its steps, how a referral earns it, and the button the player taps once a friend
/// was invited; after that it counts down to the gift.</summary>
public sealed class ReferAFriendDialog : BaseEventDialog
{
    public const string HowItWorks = "1. Tell a friend about the game\n2. Tap \"I invited a friend\"\n3. The gifts arrive a day later";

    public List<RectTransform> RewardPlaces { get; set; } = [];
    public TextElement? InfoText { get; set; }
    public TextElement? HowItWorksText { get; set; }
    public Button? InvitedButton { get; set; }
    public string InviteString { get; set; } = "Invite a friend to play and these gifts are yours";
    public string WaitingString { get; set; } = "Your gift arrives in {0}";

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        if (Organizer is not ReferAFriendEventOrganizer organizer)
            return;
        if (TitleText is not null)
            TitleText.Text = organizer.BaseEventData.EventTitleText;
        var rewards = organizer.IAPSaleEventData.CollectionEventSteps.SelectMany(static s => s.StepRewards).ToList();
        // Places without a reward are hidden and rewards beyond the last place are not shown: with
        // 4 places and 2 rewards, places 0 and 1 are filled, 2 and 3 hidden.
        for (var i = 0; i < RewardPlaces.Count; i++)
        {
            RewardPlaces[i].GameObject.SetActive(i < rewards.Count);
            if (i < rewards.Count)
                OfferRewardIcons.Place(rewards[i], RewardPlaces[i]);
        }
        InvitedButton?.OnClick.AddListener(OnInvited);
        Refresh();
    }

    public void OnInvited()
    {
        Organizer?.UpdateEventProgress_Manual();
        // Redraws at once, so the tap's result shows without waiting for the next update.
        Refresh();
    }

    protected override void Update()
    {
        base.Update();
        Refresh();
    }

    private void Refresh()
    {
        // A null due time means no gift is on its way: the button and invitation show. Otherwise
        // the button is hidden, which prevents another tap during the countdown.
        var due = ReferAFriendEventOrganizer.RewardDueTime();
        InvitedButton?.GameObject.SetActive(due is null);
        if (InfoText is not null)
            InfoText.Text = due is { } at
                ? string.Format(CultureInfo.CurrentCulture, WaitingString, BaseEventIcon.FormatRemaining(at - EventClock.Now))
                : InviteString;
    }
}
