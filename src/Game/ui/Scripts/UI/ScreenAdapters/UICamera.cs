using Engine;
using Engine.Rendering;

namespace Common;

/// <summary>Marks the camera that renders dialogs.</summary>
public class UICamera : Component
{
    /// <summary>The camera of the first marked object, else the main camera.</summary>
    public static Camera? GetCamera() =>
        Runtime.CurrentOrNull?.Singletons.Get<UICamera>()?.GetComponent<Camera>() ?? Camera.Main;

    protected override void Awake()
    {
        if (Runtime.Singletons.Get<UICamera>() is null)
            Runtime.Singletons.Register(this);
    }

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);
}
