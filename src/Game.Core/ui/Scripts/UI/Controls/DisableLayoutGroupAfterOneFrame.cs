using System.Collections;
using Engine.Routines;
using Engine.UI;

namespace Common;

/// <summary>Lets a layout settle each time its object shows, then freezes it: the layout group and the size fitter (those on
/// its object by default) are turned on, and two frames later off again.</summary>
public sealed class DisableLayoutGroupAfterOneFrame : Component
{
    private Routine? _disablingRoutine;

    public LayoutGroup? LayoutGroup { get; set; }
    public ContentSizeFitter? SizeFitter { get; set; }

    protected override void Awake()
    {
        LayoutGroup ??= GetComponent<LayoutGroup>();
        SizeFitter ??= GetComponent<ContentSizeFitter>();
    }

    protected override void OnEnable()
    {
        SetLayoutEnabled(true);
        StopRoutine(_disablingRoutine);
        _disablingRoutine = StartRoutine(DisableAfterLayout());
    }

    private IEnumerator DisableAfterLayout()
    {
        yield return new WaitForFrames(2);
        SetLayoutEnabled(false);
        _disablingRoutine = null;
    }

    private void SetLayoutEnabled(bool enabled)
    {
        if (LayoutGroup is not null)
            LayoutGroup.Enabled = enabled;
        if (SizeFitter is not null)
            SizeFitter.Enabled = enabled;
    }
}
