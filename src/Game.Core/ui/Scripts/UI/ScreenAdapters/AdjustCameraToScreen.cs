using System.Numerics;
using Engine.Rendering;

namespace Common;

/// <summary>Sizes an orthographic camera to show a fixed world width across the screen, and moves optional top, middle and bottom anchors to its edges.</summary>
public class AdjustCameraToScreen : Component
{
    public Transform? Top { get; set; }
    public Transform? Middle { get; set; }
    public Transform? Bottom { get; set; }
    public Camera? TargetCamera { get; set; }
    public float DesiredWidth { get; set; } = 10f;

    public void Run()
    {
        var camera = TargetCamera ?? GameObject.GetComponent<Camera>();
        if (camera is null)
            return;
        var backend = Runtime.Renderer.Backend;
        var size = DesiredWidth * ((float)backend.ScreenHeight / backend.ScreenWidth) * 0.5f;
        camera.OrthographicSize = size;
        if (Top is not null)
            Top.LocalPosition = new Vector3(0, size, 0);
        if (Middle is not null)
            Middle.LocalPosition = Vector3.Zero;
        if (Bottom is not null)
            Bottom.LocalPosition = new Vector3(0, -size, 0);
    }

    protected override void Awake() => Run();
}
