using System.Drawing;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>An orthographic camera looking down the z axis at its transform's x and y. It draws every frame while enabled,
/// into its target render texture when it has one, else into its viewport rectangle of the screen.</summary>
public sealed class Camera : Component, UI.IScreenToWorld
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = new(49, 77, 121);
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Cameras draw in ascending depth; a later one draws over an earlier one.</summary>
    public float Depth { get; set; }

    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The normalised part of the target this camera fills, x and y from the bottom left.</summary>
    public RectangleF Rect { get; set; } = new(0, 0, 1, 1);

    /// <summary>The camera tagged "MainCamera", else the first enabled camera; null when there is none.</summary>
    public static Camera? Main => Runtime.Current.Renderer.World.MainCamera;

    public int PixelWidth => (int)View.PixelRect.Width;
    public int PixelHeight => (int)View.PixelRect.Height;
    public float Aspect => View.PixelRect.Width / View.PixelRect.Height;

    /// <summary>The view on its current target.</summary>
    public CameraView View
    {
        get
        {
            var (width, height) = TargetSize;
            var position = Transform.Position;
            return new CameraView(new Vector2(position.X, position.Y), OrthographicSize, CameraView.PixelRectOf(Rect, width, height));
        }
    }

    private (int Width, int Height) TargetSize => TargetTexture is { } target
        ? (target.Width, target.Height)
        : (Runtime.Renderer.Backend.ScreenWidth, Runtime.Renderer.Backend.ScreenHeight);

    /// <summary>Screen pixels (y down from the top left); z passes through.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => WithZ(View.WorldToScreen(new Vector2(world.X, world.Y)), world.Z);

    public Vector3 ScreenToWorldPoint(Vector3 screen) => WithZ(View.ScreenToWorld(new Vector2(screen.X, screen.Y)), screen.Z);

    public Vector3 WorldToViewportPoint(Vector3 world) => WithZ(View.ScreenToViewport(View.WorldToScreen(new Vector2(world.X, world.Y))), world.Z);

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => WithZ(View.ScreenToWorld(View.ViewportToScreen(new Vector2(viewport.X, viewport.Y))), viewport.Z);

    public Vector3 ScreenToViewportPoint(Vector3 screen) => WithZ(View.ScreenToViewport(new Vector2(screen.X, screen.Y)), screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => WithZ(View.ViewportToScreen(new Vector2(viewport.X, viewport.Y)), viewport.Z);

    /// <summary>Input positions run y up from the bottom left of the screen; this camera's screen points run y down.</summary>
    Vector2 UI.IScreenToWorld.ScreenToWorld(Vector2 inputPoint) =>
        View.ScreenToWorld(new Vector2(inputPoint.X, TargetSize.Height - inputPoint.Y));

    /// <summary>Draws this camera once now, into its target texture (or the screen when it has none), whether enabled or not.</summary>
    public void Render() => Runtime.Renderer.World.RenderCamera(this, Runtime.Renderer.Backend);

    /// <summary>Whether this camera would now draw other than the pass <paramref name="kept"/> holds; the new pass is kept there.</summary>
    public bool PassChanged(KeptCameraPass kept) => Runtime.Renderer.World.PassChanged(this, kept);

    protected internal override void OnEnable() => Runtime.Renderer.World.AddCamera(this);

    protected internal override void OnDisable() => Runtime.Renderer.World.RemoveCamera(this);

    private static Vector3 WithZ(Vector2 point, float z) => new(point.X, point.Y, z);
}
