using System.Collections;
using Engine.Routines;
using Gacha.RewardDialog;

namespace Common.ChestRewardDialog;

/// <summary>The skeletal chest waits closed for a tap (entered as the framework's state; it has no count to show); the tap plays
/// its opening and, once the box has burst open, moves on to the custom views, or the plain rewards, or ends an empty chest.</summary>
public sealed class BoxClosedState_Spine : BoxClosedState
{
    public const float OpeningSeconds = 3f;

    public GachaChest_Spine? spineObject { get; set; }

    public override void OnExit()
    {
    }

    protected override void OnTap()
    {
        _backgroundButton?.OnClick.RemoveListener(OnTap);
        _tapToOpenText?.GameObject.SetActive(false);
        _title?.GameObject.SetActive(false);
        spineObject?.playOpenChest();
        StartRoutine(AfterOpening());
    }

    private IEnumerator AfterOpening()
    {
        yield return new WaitForSeconds(OpeningSeconds);
        OpenNext();
    }
}
