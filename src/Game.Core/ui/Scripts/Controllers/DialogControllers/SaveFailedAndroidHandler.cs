using Engine.Input;

namespace Common;

/// <summary>On the save-failed screen the back key sends the app to the background when it is released, instead of going back:
/// nothing behind the screen may be left while the progress is not saved.</summary>
public sealed class SaveFailedAndroidHandler : Component
{
    protected override void Awake() => BackKeyPress.HoldFor(Runtime, this);

    protected override void Update()
    {
        if (Input.GetKeyUp(Key.Escape))
            Runtime.MoveToBackground();
    }
}
