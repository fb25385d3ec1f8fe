namespace Common;

/// <summary>An alternate streak step that animates when it becomes current: in a level its chain of skeletal steps plays one
/// after another; at the menu the chain shows its final frames at once.</summary>
public sealed class Spine_WinStreakAlternateStepUI : WinStreakAlternateStepUI
{
    public List<Spine_AnimationStep> SpineAnimationsChain { get; } = [];

    public override void MarkAsCurrent_InGame(Transform? markerBackground, Transform? markerForeground)
    {
        if (MarkerBackgroundParent is null || MarkerForegroundParent is null)
            return;
        MarkAsCurrent(markerBackground, markerForeground);
        for (var i = 0; i + 1 < SpineAnimationsChain.Count; i++)
            SpineAnimationsChain[i].ChainNextAnimationStep(SpineAnimationsChain[i + 1]);
        if (SpineAnimationsChain.Count > 0)
            SpineAnimationsChain[0].PlayStep();
    }

    public override void MarkAsCurrent_MainMenu(Transform? markerBackground, Transform? markerForeground)
    {
        if (MarkerBackgroundParent is null || MarkerForegroundParent is null)
            return;
        MarkAsCurrent(markerBackground, markerForeground);
        for (var i = 0; i + 1 < SpineAnimationsChain.Count; i++)
            SpineAnimationsChain[i].ChainNextEndPose(SpineAnimationsChain[i + 1]);
        if (SpineAnimationsChain.Count > 0)
            SpineAnimationsChain[0].SetToEndPose();
    }
}
