using Engine.Logging;

namespace Engine.Rendering;

/// <summary>The world pass: each enabled camera, render-texture cameras first, then by depth, draws the renderers on its culling layers in sorting order.</summary>
public sealed class WorldRenderer(FrameRenderer frame) : IRenderPass
{
    private readonly List<Camera> _cameras = [];
    private readonly List<Renderer> _renderers = [];
    private readonly List<Camera> _ordered = [];
    private readonly List<Renderer> _visible = [];
    private const int MaxDescentsForInsertion = 32;
    private long _nextSequence;
    private long _sortedAtVersion = -1;
    private bool _drawing;

    public int Order => 0;
    public IReadOnlyList<Camera> Cameras => _cameras;

    internal Camera? MainCamera =>
        _cameras.FirstOrDefault(c => c.GameObject.Tag == Camera.MainCameraTag) ?? _cameras.FirstOrDefault();

    public void Render(IRenderBackend backend)
    {
        if (_cameras.Count == 0)
            return;
        OrderCameras();
        foreach (var camera in _ordered)
            RenderCamera(camera, backend);
    }

    /// <summary>Draws what the camera sees into its target, or into the screen when it has none.</summary>
    public void RenderCamera(Camera camera, IRenderBackend backend) => Draw(camera, backend, camera.TargetTexture, null);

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

    internal void AddRenderer(Renderer renderer)
    {
        renderer.Sequence = _nextSequence++;
        _renderers.Add(renderer);
        _sortedAtVersion = -1;
    }

    internal void RemoveRenderer(Renderer renderer) => _renderers.Remove(renderer);

    /// <summary>Draws the renderers below <paramref name="roots"/>, or without roots those on the camera's culling layers.</summary>
    private void Draw(Camera camera, IRenderBackend backend, RenderTexture? target, IReadOnlyCollection<GameObject>? roots, Color? clearOverride = null)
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
            DrawSorted(new WorldDrawContext(backend, view), camera, roots);
        }
        finally
        {
            backend.PopClip();
            if (target is not null)
                frame.Device.EndRenderTexture();
        }
    }

    private void DrawSorted(WorldDrawContext context, Camera camera, IReadOnlyCollection<GameObject>? roots)
    {
        // A renderer that draws a camera into a texture comes back here: that inner pass sorts its own list.
        var list = _drawing ? [] : _visible;
        var outer = !_drawing;
        _drawing = true;
        try
        {
            SortRenderers();
            for (var i = 0; i < _renderers.Count; i++)
                if (_renderers[i].IsActiveAndEnabled && Includes(camera, roots, _renderers[i]))
                    list.Add(_renderers[i]);
            for (var i = 0; i < list.Count; i++)
                DrawOne(list[i], context);
        }
        finally
        {
            list.Clear();
            _drawing = !outer;
        }
    }

    /// <summary>Keeps every renderer in sorting order. Nothing is re-read until a renderer comes or an order, layer, group or
    /// parent changes. The order changes little between sorts, so an insertion sort over the last order is a single pass;
    /// after many changes a full sort runs instead.</summary>
    private void SortRenderers()
    {
        if (_sortedAtVersion == frame.OrderVersion)
            return;
        _sortedAtVersion = frame.OrderVersion;
        var descents = 0;
        for (var i = 0; i < _renderers.Count; i++)
        {
            (_renderers[i].SortKey ??= new SortKey()).Refresh(_renderers[i], frame.SortingLayers, frame.HierarchyVersion);
            if (i > 0 && _renderers[i - 1].SortKey!.CompareTo(_renderers[i].SortKey) > 0)
                descents++;
        }
        if (descents == 0)
            return;
        if (descents > MaxDescentsForInsertion)
        {
            _renderers.Sort(static (a, b) => a.SortKey!.CompareTo(b.SortKey));
            return;
        }
        for (var i = 1; i < _renderers.Count; i++)
        {
            var item = _renderers[i];
            var j = i - 1;
            while (j >= 0 && _renderers[j].SortKey!.CompareTo(item.SortKey) > 0)
            {
                _renderers[j + 1] = _renderers[j];
                j--;
            }
            _renderers[j + 1] = item;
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
