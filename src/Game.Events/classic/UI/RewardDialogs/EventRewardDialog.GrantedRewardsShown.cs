using System.Numerics;
using Engine.UI;

namespace Common;

public partial class EventRewardDialog
{
    /// <summary>Granted rewards with their own icons: claimed at any time, coins burst into the coin counter and the others fly to
    /// the destination of their kind. The currency counters hold each reward back until it has flown or the dialog has gone; the
    /// main menu takes input again once it has.</summary>
    private sealed class GrantedRewardsShown(EventRewardDialog dialog, List<Reward> rewards,
        Action<EventRewardPresentationType, List<Reward>, EventRewardDialogDoneStatus>? onDone) : RewardsShown(dialog)
    {
        private readonly List<RewardIcon> _icons = [];
        private readonly HashSet<Reward> _flown = [];
        private Action<EventRewardPresentationType, List<Reward>, EventRewardDialogDoneStatus>? _onDone = onDone;

        public List<Reward> Rewards { get; } = rewards;

        public override string Kind => "granted rewards";

        public override int Count => Rewards.Count;

        public override IReadOnlyList<Component> Icons => _icons;

        public override bool ClaimsWhileComingIn => true;

        public override bool EnablesMenuInputWhenDone => true;

        public override void ClearIcons() => _icons.Clear();

        public override void AddHiddenIcon(int index, HorizontalLayoutGroup row)
        {
            if (RewardsManager.Instance?.CreateRewardIcon(Rewards[index], row.GetComponent<RectTransform>()!) is not { } icon)
                return;
            icon.SetSize(new Vector2(Dialog.IconSize, Dialog.IconSize));
            _icons.Add(icon);
            icon.ImmediatelyHideIcon();
        }

        public override void ShowIcon(int index) => _icons[index].ShowIcon(false, RewardIcon.SparkleType.NONE);

        public override void Shimmer(int index) => _icons[index].Shimmer();

        public override void OnClaim()
        {
            if (!string.IsNullOrEmpty(Dialog.AcceptRewardSfx))
                SoundManager.SoundManager.TryPlaySingle(Dialog.AcceptRewardSfx);
        }

        public override void LeaveInPlace(int index) => _icons[index].HideIcon(false);

        /// <summary>Coins burst into the coin counter; a reward with a destination of its kind flies there; any other icon is destroyed.</summary>
        public override void SendHome(int index, IReadOnlyList<EventRewardTypeFlyToInfo> targets)
        {
            var icon = _icons[index];
            if (icon.Reward is CoinsReward coins)
            {
                Destroy(icon.GameObject);
                _flown.Add(coins);
                RewardFlights.Fly(Dialog.Runtime, coins);
                return;
            }
            if (icon.Reward is not { } reward || DestinationOf(reward, targets) is not { } destination)
            {
                Destroy(icon.GameObject);
                return;
            }
            var flight = icon.FlyTo(destination.Transform, static landed => Destroy(landed.GameObject));
            if (Dialog._animationCurve is not null)
                flight.MoveCurve = Dialog._animationCurve;
            if (Dialog._customRunTime > 0)
                flight.RunTime = Dialog._customRunTime;
        }

        private static RectTransform? DestinationOf(Reward reward, IReadOnlyList<EventRewardTypeFlyToInfo> targets) =>
            targets.FirstOrDefault(info => info.RewardType == KindOf(reward) && info.Destination.IsAlive())?.Destination;

        private static EventRewardType KindOf(Reward reward) => reward switch
        {
            CoinsReward => EventRewardType.Coins,
            _ => EventRewardType.None,
        };

        public override bool IsFlyingElsewhere() => RewardUIManager.Instance?.HasActiveRewards() == true;

        public override void OnRewardsLeft() => ClearPending();

        public override void ReportDone()
        {
            ClearPending();
            var done = _onDone;
            _onDone = null;
            done?.Invoke(Dialog.NextRewardPresentationType, [.. Rewards], EventRewardDialogDoneStatus.NONE);
        }

        /// <summary>The counters show every reward that did not fly; a flying one is cleared when it lands.</summary>
        private void ClearPending()
        {
            foreach (var reward in Rewards.Where(r => !_flown.Contains(r)))
                CurrencyUITracker.Existing?.ClearPending(reward);
        }
    }
}
