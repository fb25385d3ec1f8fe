using Engine.Logging;
using Engine.UI;

namespace Common.ChestRewardDialog;

/// <summary>Makes the chest visual for the dialog's box key and drops it in; the closed chest's idle moves on to <see cref="BoxClosedState"/>.
/// Without a visual for the key the dialog ends at once with an error instead of waiting for an animation that never comes.</summary>
public class ShowBoxState : ChestRewardDialogState
{
    private const int ClosedIdleIndex = (int)ChestRewardDialog.AnimationState.ClosedIdleChest;

    protected RectTransform? _chestParent;
    protected TextElement? _title;

    public override void Configure(ChestDialogParts parts)
    {
        _chestParent = parts.ChestParent;
        _title = parts.Title;
    }

    public override void OnEnter()
    {
        if (_dialog is null)
            return;
        if (_dialog.ShowTitle)
            _title?.GameObject.SetActive(true);
        if (_chestParent is null || ChestAnimationsManager.Instance?.GetPrefab(_dialog.BoxDisplayKey) is not { } prefab)
        {
            Log.Error($"Chest dialog has no chest visual for '{_dialog.BoxDisplayKey}'; closing it");
            _dialog.Finish();
            return;
        }
        var visuals = prefab(_chestParent);
        visuals.Initialize(_dialog.SkinningConfig);
        _dialog.ActiveVisuals = visuals;
        _dialog.ChestAnimator = visuals.ChestAnimator;
        visuals.AnimatorStateHandler?.AddListener(ClosedIdleIndex, OnChestClosedIdle);
        _dialog.ChestAnimator?.SetTrigger(nameof(ChestRewardDialog.AnimationState.ShowChest));
    }

    public override void OnExit()
    {
        ChestStateHandler?.RemoveListener(ClosedIdleIndex, OnChestClosedIdle);
        _title?.GameObject.SetActive(false);
    }

    private void OnChestClosedIdle() => SetState<BoxClosedState>();
}
