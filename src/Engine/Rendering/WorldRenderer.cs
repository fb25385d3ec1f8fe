using Engine.Logging;

namespace Engine.Rendering;

/// <summary>The world pass: each enabled camera, render-texture cameras first, then by depth, draws the renderers on its culling layers in sorting order.</summary>
public sealed class WorldRenderer(FrameRenderer frame) : IRenderPass
{
    private readonly List<Camera> cameras = [];
    private readonly List<Renderer> renderers = [];
    private long nextSequence;

    public int Order => 0;
    public IReadOnlyList<Camera> Cameras => cameras;

    internal Camera? MainCamera =>
        cameras.FirstOrDefault(c => c.GameObject.Tag == Camera.MainCameraTag) ?? cameras.FirstOrDefault();

    public void Render(IRenderBackend backend)
    {
        if (cameras.Count == 0)
            return;
        var ordered = cameras.OrderBy(c => c.TargetTexture is null ? 1 : 0).ThenBy(c => c.Depth).ToList();
        foreach (var camera in ordered)
            RenderCamera(camera, backend);
    }

    /// <summary>Draws what the camera sees into its target, or into the screen when it has none.</summary>
    public void RenderCamera(Camera camera, IRenderBackend backend) =>
        Draw(camera, backend, camera.TargetTexture, r => (camera.CullingMask & (1 << r.GameObject.Layer)) != 0);

    /// <summary>Draws only the renderers below the given roots, through the camera's view framed on the target texture.</summary>
    public void RenderObjects(Camera camera, RenderTexture target, IReadOnlyCollection<GameObject> roots, Color? clear = null)
    {
        var previous = camera.TargetTexture;
        camera.TargetTexture = target;
        try
        {
            Draw(camera, frame.Backend, target, r => roots.Any(root => r.Transform.IsChildOf(root.Transform)), clear);
        }
        finally
        {
            camera.TargetTexture = previous;
        }
    }

    internal void AddCamera(Camera camera)
    {
        if (!cameras.Contains(camera))
            cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);

    internal void AddRenderer(Renderer renderer)
    {
        renderer.Sequence = nextSequence++;
        renderers.Add(renderer);
    }

    internal void RemoveRenderer(Renderer renderer) => renderers.Remove(renderer);

    private void Draw(Camera camera, IRenderBackend backend, RenderTexture? target, Func<Renderer, bool> include, Color? clearOverride = null)
    {
        if (target is { IsReleased: true })
        {
            Log.Warning($"Camera '{camera.Name}' targets released render texture '{target.Name}'; skipped");
            return;
        }
        var view = camera.View;
        var clear = clearOverride ?? (camera.ClearFlags == CameraClearFlags.SolidColor ? camera.BackgroundColor : (Color?)null);
        if (target is not null)
            frame.Device.BeginRenderTexture(target, clear);
        else if (clear is { } color)
            backend.FillRectangle(view.PixelRect, color);
        backend.PushClip(view.PixelRect);
        try
        {
            DrawSorted(new WorldDrawContext(backend, view), include);
        }
        finally
        {
            backend.PopClip();
            if (target is not null)
                frame.Device.EndRenderTexture();
        }
    }

    private void DrawSorted(WorldDrawContext context, Func<Renderer, bool> include)
    {
        var visible = new List<(SortKey Key, Renderer Renderer)>();
        foreach (var renderer in renderers)
            if (renderer.IsActiveAndEnabled && include(renderer))
                visible.Add((SortKey.Of(renderer, frame.SortingLayers), renderer));
        visible.Sort(static (a, b) => a.Key.CompareTo(b.Key));
        foreach (var (_, renderer) in visible)
            DrawOne(renderer, context);
    }

    private static void DrawOne(Renderer renderer, WorldDrawContext context)
    {
        if (renderer.MaskInteraction == SpriteMaskInteraction.None)
        {
            renderer.Draw(context);
            return;
        }
        var mask = renderer.GetComponentInParent<SpriteMask>();
        if (mask is not { IsActiveAndEnabled: true })
            return;
        context.Backend.PushClip(mask.ScreenRect(context.View));
        try
        {
            renderer.Draw(context);
        }
        finally
        {
            context.Backend.PopClip();
        }
    }
}
