using System.Collections;

namespace Common.ChestRewardDialog;

/// <summary>For a skeletal chest that drops in by itself: shows the title and moves on to the closed box the next frame, making no
/// chest visuals.</summary>
public sealed class ShowBoxState_Spine : ShowBoxState
{
    public override void OnEnter()
    {
        if (_dialog?.ShowTitle == true)
            _title?.GameObject.SetActive(true);
        StartRoutine(NextFrame());
    }

    public override void OnExit() => _title?.GameObject.SetActive(false);

    private IEnumerator NextFrame()
    {
        yield return null;
        SetState<BoxClosedState>();
    }
}
