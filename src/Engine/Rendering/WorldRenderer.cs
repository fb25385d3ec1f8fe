using System.Runtime.InteropServices;
using Engine.Logging;

namespace Engine.Rendering;

/// <summary>The world pass: each enabled camera, render-texture cameras first, then by depth, draws the renderers on its culling layers in sorting order.</summary>
public sealed class WorldRenderer(FrameRenderer frame) : IRenderPass
{
    private readonly List<Camera> _cameras = [];
    // In drawing order; a renderer disabled since the last sort, or waiting to be placed again, stays until the next one.
    private readonly List<Renderer> _renderers = [];
    private readonly List<Renderer> _unplaced = [];
    private readonly List<Camera> _ordered = [];
    private const int MaxDescentsForInsertion = 32;
    private long _nextSequence;
    private bool _resortAll;
    private bool _hasLeavers;
    private bool _drawing;

    public int Order => 0;
    public IReadOnlyList<Camera> Cameras => _cameras;

    internal Camera? MainCamera =>
        _cameras.FirstOrDefault(c => c.GameObject.Tag == Camera.MainCameraTag) ?? _cameras.FirstOrDefault();

    public void Render(IRenderBackend backend)
    {
        SortRenderers();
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
        renderer.IsRegistered = true;
        Resort(renderer);
    }

    internal void RemoveRenderer(Renderer renderer)
    {
        renderer.IsRegistered = false;
        _hasLeavers |= renderer.IsPlaced;
    }

    /// <summary>The renderer's place in the drawing order is found again before the next draw.</summary>
    internal void Resort(Renderer renderer)
    {
        if (!renderer.IsRegistered || renderer.IsUnplaced)
            return;
        renderer.IsUnplaced = true;
        _unplaced.Add(renderer);
        _hasLeavers |= renderer.IsPlaced;
    }

    /// <summary>Every renderer at or below <paramref name="transform"/> is placed again: its parent or a sorting group above it
    /// changed. Inactive objects are passed over: nothing below them is enabled.</summary>
    internal void ResortBelow(Transform transform)
    {
        if (!transform.GameObject.ActiveInHierarchy)
            return;
        var components = transform.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Renderer renderer)
                Resort(renderer);
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
            ResortBelow(children[i]);
    }

    /// <summary>Every key is read again: the sorting layers changed.</summary>
    internal void ResortAll() => _resortAll = true;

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
        // A renderer that draws a camera into a texture comes back here. The order is kept while drawing: renderers that
        // come, go or change meanwhile only mark themselves, so the inner pass draws from the same list without sorting it.
        var outer = !_drawing;
        if (outer)
            SortRenderers();
        _drawing = true;
        try
        {
            for (var i = 0; i < _renderers.Count; i++)
            {
                var renderer = _renderers[i];
                if (renderer.IsActiveAndEnabled && Includes(camera, roots, renderer))
                    DrawOne(renderer, context);
            }
        }
        finally
        {
            _drawing = !outer;
        }
    }

    /// <summary>Keeps every renderer in sorting order. Only renderers that came, left or changed their layer, order, group or
    /// parent since the last sort are touched: the leavers are dropped in one pass and the others are put back in their
    /// place by binary search. After the sorting layers change every key is read again.</summary>
    private void SortRenderers()
    {
        if (_resortAll)
        {
            ResortEvery();
            return;
        }
        if (_hasLeavers)
            DropLeavers();
        if (_unplaced.Count == 0)
            return;
        for (var i = 0; i < _unplaced.Count; i++)
        {
            var renderer = _unplaced[i];
            renderer.IsUnplaced = false;
            if (!renderer.IsRegistered)
                continue;
            renderer.SortKey.Refresh(renderer, frame.SortingLayers);
            _renderers.Insert(PlaceOf(renderer.SortKey), renderer);
            renderer.IsPlaced = true;
        }
        _unplaced.Clear();
    }

    /// <summary>Drops the renderers that were disabled or wait to be placed again, keeping the order of the others.</summary>
    private void DropLeavers()
    {
        _hasLeavers = false;
        var renderers = CollectionsMarshal.AsSpan(_renderers);
        var kept = 0;
        for (var i = 0; i < renderers.Length; i++)
        {
            var renderer = renderers[i];
            if (renderer.IsRegistered && !renderer.IsUnplaced)
            {
                if (kept != i)
                    renderers[kept] = renderer;
                kept++;
            }
            else
                renderer.IsPlaced = false;
        }
        _renderers.RemoveRange(kept, _renderers.Count - kept);
    }

    /// <summary>The index before the first renderer that sorts after <paramref name="key"/>.</summary>
    private int PlaceOf(SortKey key)
    {
        var (low, high) = (0, _renderers.Count);
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (_renderers[middle].SortKey.CompareTo(key) > 0)
                high = middle;
            else
                low = middle + 1;
        }
        return low;
    }

    /// <summary>Reads every key again. The order changes little between sorts, so an insertion sort over the last order is
    /// a single pass; after many changes a full sort runs instead.</summary>
    private void ResortEvery()
    {
        _resortAll = false;
        for (var i = 0; i < _unplaced.Count; i++)
            if (_unplaced[i].IsRegistered && !_unplaced[i].IsPlaced)
            {
                _renderers.Add(_unplaced[i]);
                _unplaced[i].IsPlaced = true;
            }
        for (var i = 0; i < _unplaced.Count; i++)
            _unplaced[i].IsUnplaced = false;
        _unplaced.Clear();
        _hasLeavers = true;
        DropLeavers();
        var descents = 0;
        for (var i = 0; i < _renderers.Count; i++)
        {
            _renderers[i].SortKey.Refresh(_renderers[i], frame.SortingLayers);
            if (i > 0 && _renderers[i - 1].SortKey.CompareTo(_renderers[i].SortKey) > 0)
                descents++;
        }
        if (descents == 0)
            return;
        if (descents > MaxDescentsForInsertion)
        {
            _renderers.Sort(static (a, b) => a.SortKey.CompareTo(b.SortKey));
            return;
        }
        for (var i = 1; i < _renderers.Count; i++)
        {
            var item = _renderers[i];
            var j = i - 1;
            while (j >= 0 && _renderers[j].SortKey.CompareTo(item.SortKey) > 0)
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
