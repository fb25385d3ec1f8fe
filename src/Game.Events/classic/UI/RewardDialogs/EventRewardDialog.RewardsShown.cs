using Engine.UI;

namespace Common;

public partial class EventRewardDialog
{
    /// <summary>What one set-up of the dialog shows: its rewards and their icons, and how the icons come in, leave and report.</summary>
    private abstract class RewardsShown(EventRewardDialog dialog)
    {
        protected EventRewardDialog Dialog { get; } = dialog;

        /// <summary>The kind of reward, as the log names it.</summary>
        public abstract string Kind { get; }

        /// <summary>The rewards given, also those without an icon.</summary>
        public abstract int Count { get; }

        public abstract IReadOnlyList<Component> Icons { get; }

        /// <summary>Whether a claim is taken while the icons still come in.</summary>
        public abstract bool ClaimsWhileComingIn { get; }

        /// <summary>Whether the main menu takes input again once the dialog has gone.</summary>
        public abstract bool EnablesMenuInputWhenDone { get; }

        public abstract void ClearIcons();

        /// <summary>Adds the icon of the reward at <paramref name="index"/> under <paramref name="row"/>, hidden.</summary>
        public abstract void AddHiddenIcon(int index, HorizontalLayoutGroup row);

        public abstract void ShowIcon(int index);

        public abstract void Shimmer(int index);

        /// <summary>The claim's own sound and controls, as it starts.</summary>
        public abstract void OnClaim();

        public abstract void LeaveInPlace(int index);

        public abstract void SendHome(int index, IReadOnlyList<EventRewardTypeFlyToInfo> targets);

        /// <summary>Whether rewards sent home are still on their way outside the rows.</summary>
        public abstract bool IsFlyingElsewhere();

        /// <summary>Every icon has left, just before the dialog exits.</summary>
        public virtual void OnRewardsLeft()
        {
        }

        /// <summary>Calls the done callback, once, with copies of the rewards.</summary>
        public abstract void ReportDone();
    }
}
