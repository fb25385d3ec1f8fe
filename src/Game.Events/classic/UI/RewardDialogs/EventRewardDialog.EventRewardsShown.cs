/*
 * Carries an event's reward records through the life of an EventRewardDialog, which makes it in
 * SetUpDialog from clones of the records. The dialog drives each step: hidden icons at set-up,
 * ShowIcon one by one, OnClaim, then SendHome or LeaveInPlace for each icon, and ReportDone at the
 * end.
 */
using Engine.Logging;
using Engine.UI;

namespace Common;

public partial class EventRewardDialog
{
    /// <summary>An event's reward records with the events' icons: claimed once all have come in, flown over the flying layer to
    /// their places on the main-menu screen; the event's flow gives the menu its input back.</summary>
    private sealed class EventRewardsShown(EventRewardDialog dialog, List<EventRewardParameter> rewards, EventRewardDialogDone onDone) : RewardsShown(dialog)
    {
        /// <summary>
        /// Can be shorter than Rewards, as a reward without an icon adds nothing. AddHiddenIcon
        /// takes an index into Rewards, the other methods one into this list: if the second of
        /// three rewards has no icon, index 1 here is the third reward.
        /// </summary>
        private readonly List<BaseEventRewardIcon> _icons = [];
        private EventRewardDialogDone? _onDone = onDone;

        public List<EventRewardParameter> Rewards { get; } = rewards;

        public override string Kind => "an event's rewards";

        public override int Count => Rewards.Count;

        public override IReadOnlyList<Component> Icons => _icons;

        /// <summary>
        /// AcceptRewards therefore waits for CanClaim; an AutoContinue that runs out earlier tries
        /// again each frame.
        /// </summary>
        public override bool ClaimsWhileComingIn => false;

        public override bool EnablesMenuInputWhenDone => false;

        /// <summary>
        /// Only forgets the icons; their game objects stay.
        /// </summary>
        public override void ClearIcons() => _icons.Clear();

        public override void AddHiddenIcon(int index, HorizontalLayoutGroup row) => AddHiddenIcon(index, row.Transform);

        /// <summary>The reward's icon, listed and hidden, under <paramref name="parent"/>; none (logged) when the events have no icon for it.</summary>
        public BaseEventRewardIcon? AddHiddenIcon(int index, Transform parent)
        {
            var reward = Rewards[index];
            if (EventPresentation.Instance?.RewardIconDictionary.GetRewardIconParameter(reward)?.RewardIconPrefab is not { } template)
            {
                Log.Warning("[" + Dialog.GetType().Name + "] No icon for the reward " + reward.EventReward + "; it is granted but not shown");
                return null;
            }
            var icon = template.Make(parent);
            _icons.Add(icon);
            icon.SetIcon(reward, true);
            icon.ImmediatelyHideIcon();
            return icon;
        }

        public override void ShowIcon(int index) => _icons[index].ShowIcon(false, BaseEventRewardIcon.IdleSparkleType.GLOW);

        public override void Shimmer(int index) => _icons[index].Shimmer();

        public override void OnClaim()
        {
            if (!string.IsNullOrEmpty(Dialog.AcceptRewardSfx))
                SoundManager.SoundManager.TryPlay(Dialog.AcceptRewardSfx);
            if (Dialog.ClaimButton is not null)
                Dialog.ClaimButton.Interactable = false;
        }

        public override void LeaveInPlace(int index) => _icons[index].HideAndDestroy();

        public override void SendHome(int index, IReadOnlyList<EventRewardTypeFlyToInfo> targets) =>
            Dialog.FlyRewardHome(_icons[index], targets, Dialog.FlyingLayer, MainMenuRewards.Key);

        /// <summary>
        /// HasFlyingRewards checks the rows itself; this adds the flying layer, so the exit waits
        /// for both.
        /// </summary>
        public override bool IsFlyingElsewhere() => Dialog.IsAnythingFlying(Dialog.FlyingLayer);

        public override void ReportDone()
        {
            // Cleared before the call because ReportDone runs again from OnDestroy, and may do so
            // within the callback; the second run finds null and reports nothing.
            var done = _onDone;
            _onDone = null;
            done?.Invoke(Dialog.NextRewardPresentationType, [.. Rewards], EventRewardDialogDoneStatus.NONE);
        }
    }
}
