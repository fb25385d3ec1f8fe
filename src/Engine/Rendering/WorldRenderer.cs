using Engine.Logging;

namespace Engine.Rendering;

/// <summary>The world pass: each enabled camera, render-texture cameras first, then by depth, draws the renderers on its culling layers in sorting order.
/// A camera drawing into a texture it clears draws only when its pass differs from the one that made the texture's picture.</summary>
public sealed class WorldRenderer(FrameRenderer frame) : IRenderPass
{
    private readonly List<Camera> _cameras = [];
    private readonly RendererOrder _renderers = new(() => frame.SortingLayers);
    private readonly List<Camera> _ordered = [];
    private readonly Stack<DrawRecording> _spareRecordings = [];
    private bool _drawing;

    public int Order => 0;
    public IReadOnlyList<Camera> Cameras => _cameras;

    internal Camera? MainCamera =>
        _cameras.FirstOrDefault(c => c.GameObject.Tag == Camera.MainCameraTag) ?? _cameras.FirstOrDefault();

    public void Render(IRenderBackend backend)
    {
        _renderers.Sort();
        if (_cameras.Count == 0)
            return;
        OrderCameras();
        foreach (var camera in _ordered)
            Draw(camera, backend, camera.TargetTexture, null, unchangedSkipped: true);
    }

    /// <summary>Draws what the camera sees into its target, or into the screen when it has none.</summary>
    public void RenderCamera(Camera camera, IRenderBackend backend) => Draw(camera, backend, camera.TargetTexture, null);

    /// <summary>Records what the camera would draw now and answers whether it differs from the pass <paramref name="kept"/> holds
    /// (none held, or a pass that draws a render texture, differs); the new pass is kept there. Nothing is drawn.</summary>
    public bool PassChanged(Camera camera, KeptCameraPass kept)
    {
        var view = camera.View;
        var pass = _spareRecordings.TryPop(out var spare) ? spare : new DrawRecording();
        pass.Start(frame.Backend, view, camera.ClearFlags == CameraClearFlags.SolidColor ? camera.BackgroundColor : null);
        DrawSorted(new WorldDrawContext(pass, view), camera, null);
        var changed = kept.Pass is not { } last || pass.DrawsRenderTargets || !last.SameAs(pass);
        if (kept.Pass is { } replaced)
            _spareRecordings.Push(replaced);
        kept.Pass = pass;
        return changed;
    }

    /// <summary>Draws only the renderers below the given roots, through the camera's view framed on the target texture.</summary>
    public void RenderObjects(Camera camera, RenderTexture target, IReadOnlyCollection<GameObject> roots, Color? clear = null)
    {
        var previous = camera.TargetTexture;
        camera.TargetTexture = target;
        try
        {
            Draw(camera, frame.Backend, target, roots, clear);
        }
        finally
        {
            camera.TargetTexture = previous;
        }
    }

    internal void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera))
            _cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    internal void AddRenderer(Renderer renderer) => _renderers.Add(renderer);

    internal void RemoveRenderer(Renderer renderer) => _renderers.Remove(renderer);

    /// <summary>The renderer's place in the drawing order is found again before the next draw.</summary>
    internal void Resort(Renderer renderer) => _renderers.Resort(renderer);

    /// <summary>Every renderer at or below <paramref name="transform"/> is placed again: its parent or a sorting group above it
    /// changed. Inactive objects are passed over: nothing below them is enabled.</summary>
    internal void ResortBelow(Transform transform)
    {
        if (!transform.GameObject.ActiveInHierarchy)
            return;
        var components = transform.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Renderer renderer)
                _renderers.Resort(renderer);
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
            ResortBelow(children[i]);
    }

    /// <summary>Every key is read again: the sorting layers changed.</summary>
    internal void ResortAll() => _renderers.ResortAll();

    /// <summary>Draws the renderers below <paramref name="roots"/>, or without roots those on the camera's culling layers.</summary>
    private void Draw(Camera camera, IRenderBackend backend, RenderTexture? target, IReadOnlyCollection<GameObject>? roots, Color? clearOverride = null,
        bool unchangedSkipped = false)
    {
        if (target is { IsReleased: true })
        {
            Log.Warning($"Camera '{camera.Name}' targets released render texture '{target.Name}'; skipped");
            return;
        }
        var view = camera.View;
        var clear = clearOverride ?? (camera.ClearFlags == CameraClearFlags.SolidColor ? camera.BackgroundColor : (Color?)null);
        if (target is not null)
        {
            DrawIntoTexture(camera, backend, target, roots, view, clear, unchangedSkipped && clear is not null);
            return;
        }
        if (clear is { } color)
            backend.FillRectangle(view.PixelRect, color);
        backend.PushClip(view.PixelRect);
        try
        {
            DrawSorted(new WorldDrawContext(backend, view), camera, roots);
        }
        finally
        {
            backend.PopClip();
        }
    }

    /// <summary>Records the pass, then draws it into the texture unless <paramref name="unchangedSkipped"/> and the texture's
    /// picture came from the same pass, untouched since: drawing it again would give the same pixels and cost the window a flush.</summary>
    private void DrawIntoTexture(Camera camera, IRenderBackend backend, RenderTexture target, IReadOnlyCollection<GameObject>? roots, CameraView view,
        Color? clear, bool unchangedSkipped)
    {
        var pass = _spareRecordings.TryPop(out var spare) ? spare : new DrawRecording();
        pass.Start(backend, view, clear);
        DrawSorted(new WorldDrawContext(pass, view), camera, roots);
        if (unchangedSkipped && !pass.DrawsRenderTargets && target.Picture is { } picture && picture.Passes == target.Passes && picture.Pass.SameAs(pass))
        {
            _spareRecordings.Push(pass);
            return;
        }
        frame.Device.BeginRenderTexture(target, clear);
        backend.PushClip(view.PixelRect);
        try
        {
            pass.Replay(backend);
        }
        finally
        {
            backend.PopClip();
            frame.Device.EndRenderTexture();
        }
        if (target.Picture is { } replaced)
            _spareRecordings.Push(replaced.Pass);
        target.Picture = (pass, target.Passes);
    }

    private void DrawSorted(WorldDrawContext context, Camera camera, IReadOnlyCollection<GameObject>? roots)
    {
        // A renderer that draws a camera into a texture comes back here. The order is kept while drawing: renderers that
        // come, go or change meanwhile only mark themselves, so the inner pass draws from the same list without sorting it.
        var outer = !_drawing;
        if (outer)
            _renderers.Sort();
        _drawing = true;
        try
        {
            foreach (var renderer in _renderers.Sorted)
                if (renderer.IsActiveAndEnabled && Includes(camera, roots, renderer))
                    DrawOne(renderer, context);
        }
        finally
        {
            _drawing = !outer;
        }
    }

    private static bool Includes(Camera camera, IReadOnlyCollection<GameObject>? roots, Renderer renderer)
    {
        if (roots is null)
            return (camera.CullingMask & (1 << renderer.GameObject.Layer)) != 0;
        foreach (var root in roots)
            if (renderer.Transform.IsChildOf(root.Transform))
                return true;
        return false;
    }

    /// <summary>Render-texture cameras first, then by depth; equal ones keep the order they were added in.</summary>
    private void OrderCameras()
    {
        _ordered.Clear();
        foreach (var camera in _cameras)
        {
            var at = _ordered.Count;
            while (at > 0 && Precedes(camera, _ordered[at - 1]))
                at--;
            _ordered.Insert(at, camera);
        }
    }

    private static bool Precedes(Camera a, Camera b)
    {
        var (textureA, textureB) = (a.TargetTexture is null ? 1 : 0, b.TargetTexture is null ? 1 : 0);
        return textureA != textureB ? textureA < textureB : a.Depth < b.Depth;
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
