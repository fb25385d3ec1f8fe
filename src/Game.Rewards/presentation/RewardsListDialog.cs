/*
 * Builds a popup in code, fills it with a centred grid of reward slots and hands the icons to
 * RewardFlights on closing. Create makes the dialog and wires its buttons; SetUpDialog then stores
 * the rewards and the done action, marks the rewards pending and lays out the slots.
 * InternalHideDialog and OnDestroy both end in Done, which clears the pending marks and runs the
 * done action.
 */
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>Shows several granted rewards together under a title; Collect (or closing) flies them to their counters and runs
/// the done action once.</summary>
public sealed class RewardsListDialog : BasePopupDialogController
{
    private const float SlotSize = 104;
    private const float SlotGap = 120;
    private const int PerRow = 4;

    private readonly List<RewardIcon> _icons = [];
    private readonly List<Reward> _rewards = [];
    private Action? _onDone;

    public RectTransform? RewardsParent { get; set; }
    public Button? CollectButton { get; set; }

    public IReadOnlyList<Reward> Rewards => _rewards;

    public static RewardsListDialog Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<RewardsListDialog>(runtime, "RewardsListDialog", "Rewards", 480, 470, 250);
        var frame = dialog.Frame!;
        dialog.RewardsParent = UiParts.Rect("Rewards", frame, 0, 20, 460, 260);
        dialog.CollectButton = UiParts.Button(frame, "CollectButton", "Collect", 0, -160, 260, "art/ui/button_green");
        dialog.CollectButton.OnClick.AddListener(dialog.CloseDialog);
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }

    /// <summary>Shows <paramref name="rewards"/> under <paramref name="title"/>; <paramref name="onDone"/> runs once the dialog is gone.</summary>
    public void SetUpDialog(Action? onDone, IReadOnlyList<Reward> rewards, string title)
    {
        _onDone = onDone;
        _rewards.Clear();
        _rewards.AddRange(rewards);
        if (TitleText is not null)
            TitleText.Text = title;
        foreach (var reward in rewards)
            CurrencyUITracker.Instance?.AddToPending(reward);
        Layout();
    }

    public override void CloseInternal()
    {
        // FlyToCounters skips destroyed icons, so this has to happen before InternalHideDialog
        // destroys the object. Emptying the list keeps a second close from sending the same icons
        // again.
        RewardFlights.FlyToCounters(_icons);
        _icons.Clear();
    }

    public override void InternalHideDialog()
    {
        base.InternalHideDialog();
        Done();
        Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        // Covers a dialog destroyed without being hidden first; after a normal hide the action is
        // already null and does not run again.
        Done();
        base.OnDestroy();
    }

    private void Done()
    {
        foreach (var reward in _rewards)
            CurrencyUITracker.Existing?.ClearPending(reward);
        // The field is emptied before the call, so a done action that leads back here cannot run
        // twice.
        var onDone = _onDone;
        _onDone = null;
        onDone?.Invoke();
    }

    private void Layout()
    {
        if (RewardsParent is null)
            return;
        // Rounds up: 6 rewards give (6 + 3) / 4 = 2 rows.
        var rows = (_rewards.Count + PerRow - 1) / PerRow;
        for (var i = 0; i < _rewards.Count; i++)
        {
            var row = i / PerRow;
            // A short last row is centred by its own count: with 6 rewards, row 0 has x from -180
            // to 180 and row 1 has x -60 and 60, at y 60 and -60.
            var inRow = Math.Min(PerRow, _rewards.Count - row * PerRow);
            var x = (i % PerRow - (inRow - 1) / 2f) * SlotGap;
            var y = ((rows - 1) / 2f - row) * SlotGap;
            var slot = UiParts.Rect("Slot" + i, RewardsParent, x, y, SlotSize, SlotSize);
            UiParts.Art(slot, "art/ui/panel").RaycastTarget = false;
            if (RewardsManager.Instance?.CreateRewardIcon(_rewards[i], slot) is { } icon)
            {
                icon.SetParent(slot);
                _icons.Add(icon);
            }
            else
            {
                // A reward without an icon shows its name instead and adds nothing to _icons, so
                // nothing flies for it.
                UiParts.Label(UiParts.Rect("Name", slot, 0, 0, SlotSize, 40), _rewards[i].GetName(), 18, colour: Color.White);
            }
        }
    }
}
