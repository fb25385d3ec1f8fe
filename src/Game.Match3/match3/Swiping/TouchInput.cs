using System.Numerics;
using Engine.Input;
using Engine.Rendering;

namespace Match3;

/// <summary>The first touch as the board reads it: pressed or released this frame, and its point in the world under the main camera.</summary>
public static class TouchInput
{
    public const int FirstTouch = 0;

    public static bool MouseDown() => Input.GetMouseButtonDown(FirstTouch);

    public static bool MouseUp() => Input.GetMouseButtonUp(FirstTouch);

    /// <summary>The first touch was cancelled this frame (it left the window while held).</summary>
    public static bool Canceled() => First() is { Phase: TouchPhase.Canceled };

    /// <summary>The first touch is over a HUD element (a button, a dialog), which takes it before the board.</summary>
    public static bool OverUi() => Engine.UI.EventSystem.Current?.IsPointerOverGameObject(FirstTouch) ?? false;

    /// <summary>The first touch's world point, also in the frame it is released; none without a touch or a camera.</summary>
    public static Vector2? WorldPoint()
    {
        if (Camera.Main is not Engine.UI.IScreenToWorld camera)
            return null;
        return First() is { } touch ? camera.ScreenToWorld(touch.Position) : null;
    }

    private static Touch? First()
    {
        var touches = Input.Touches;
        for (var i = 0; i < touches.Count; i++)
            if (touches[i].FingerId == FirstTouch)
                return touches[i];
        return null;
    }
}
