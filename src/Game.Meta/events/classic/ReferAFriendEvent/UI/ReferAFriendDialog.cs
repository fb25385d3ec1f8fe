using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>The refer-a-friend dialog: the gift of its steps, the player's invite code to share, and the button the player taps
/// once a friend was invited; after that it counts down to the gift.</summary>
public sealed class ReferAFriendDialog : BaseEventDialog
{
    public const int InviteCodeLength = 8;

    public List<RectTransform> RewardPlaces { get; set; } = [];
    public TextElement? InfoText { get; set; }
    public TextElement? CodeText { get; set; }
    public Button? InvitedButton { get; set; }
    public string InviteString { get; set; } = "Invite a friend with your code: your gift arrives a day later";
    public string WaitingString { get; set; } = "Your gift arrives in {0}";

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        if (Organizer is not ReferAFriendEventOrganizer organizer)
            return;
        if (TitleText is not null)
            TitleText.Text = organizer.BaseEventData.EventTitleText;
        var rewards = organizer.IAPSaleEventData.CollectionEventSteps.SelectMany(static s => s.StepRewards).ToList();
        for (var i = 0; i < RewardPlaces.Count; i++)
        {
            RewardPlaces[i].GameObject.SetActive(i < rewards.Count);
            if (i < rewards.Count)
                OfferRewardIcons.Place(rewards[i], RewardPlaces[i]);
        }
        if (CodeText is not null)
            CodeText.Text = InviteCode(ApplicationRuntime.GetPlayerID());
        InvitedButton?.OnClick.AddListener(OnInvited);
        Refresh();
    }

    /// <summary>The code a friend enters: the start of the player's id, in capitals.</summary>
    public static string InviteCode(string playerID) => playerID[..Math.Min(InviteCodeLength, playerID.Length)].ToUpperInvariant();

    public void OnInvited()
    {
        Organizer?.UpdateEventProgress_Manual();
        Refresh();
    }

    protected override void Update()
    {
        base.Update();
        Refresh();
    }

    private void Refresh()
    {
        var due = ReferAFriendEventOrganizer.RewardDueTime();
        InvitedButton?.GameObject.SetActive(due is null);
        if (InfoText is not null)
            InfoText.Text = due is { } at
                ? string.Format(CultureInfo.CurrentCulture, WaitingString, BaseEventIcon.FormatRemaining(at - EventClock.Now))
                : InviteString;
    }
}
