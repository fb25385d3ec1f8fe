using System.Drawing;
using System.Numerics;
using Engine.Logging;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The canvases of one runtime: lays them out and culls what their masks hide after LateUpdate, draws them in two render passes and answers pointer hits, topmost first.</summary>
public sealed class UiSystem : IFrameSystem
{
    /// <summary>Camera canvases draw after world passes of lower order.</summary>
    public const int CameraCanvasPassOrder = 500;

    /// <summary>Overlay canvases draw over everything.</summary>
    public const int OverlayPassOrder = 1000;

    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _layoutPass = [];
    private readonly List<Canvas> _drawPass = [];
    private readonly Runtime _runtime;
    private int _registrations;

    private UiSystem(Runtime runtime)
    {
        this._runtime = runtime;
        runtime.Renderer.Add(new CanvasRenderPass(this, CanvasRenderMode.ScreenSpaceCamera, CameraCanvasPassOrder));
        runtime.Renderer.Add(new CanvasRenderPass(this, CanvasRenderMode.ScreenSpaceOverlay, OverlayPassOrder));
    }

    public FramePhase Phase => FramePhase.PostLateUpdate;

    internal UiCulling Culling { get; } = new();

    /// <summary>The safe area in screen pixels from the bottom left; unset, the frame renderer's safe area holds.</summary>
    public RectangleF? SafeArea { get; set; }

    public static UiSystem For(Runtime runtime) => runtime.GetOrAddSystem(static r => new UiSystem(r));

    public RectangleF ScreenSafeArea
    {
        get
        {
            if (SafeArea is { } set)
                return set;
            var fromTop = _runtime.Renderer.SafeArea;
            return new RectangleF(fromTop.X, _runtime.Renderer.Backend.ScreenHeight - fromTop.Bottom, fromTop.Width, fromTop.Height);
        }
    }

    /// <summary>Canvases in drawing order: sorting layer, sorting order, then the order they appeared.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            _canvases.Sort(static (a, b) =>
            {
                var byLayer = a.SortingLayer.CompareTo(b.SortingLayer);
                if (byLayer != 0)
                    return byLayer;
                var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
                return byOrder != 0 ? byOrder : a.RegistrationOrder.CompareTo(b.RegistrationOrder);
            });
            return _canvases;
        }
    }

    /// <summary>The canvases in drawing order, copied so that a canvas may come or go while they are walked.</summary>
    private List<Canvas> Snapshot(List<Canvas> into)
    {
        into.Clear();
        into.AddRange(Canvases);
        return into;
    }

    public void Run(Runtime runtime)
    {
        foreach (var canvas in Snapshot(_layoutPass))
            if (!canvas.GameObject.IsDestroyed)
                LayoutRebuilder.Rebuild(canvas.RectTransform);
        Culling.Run();
    }

    /// <summary>The graphics under a screen point (pixels from the bottom left), topmost first: raycast targets of canvases with an enabled raycaster,
    /// inside their masks, not under a group that lets pointers through.</summary>
    public List<Graphic> RaycastAll(Vector2 screenPoint)
    {
        var hits = new List<Graphic>();
        Raycast(screenPoint, hits);
        return hits;
    }

    /// <summary>The topmost graphic of <see cref="RaycastAll"/>, found without allocating.</summary>
    public Graphic? RaycastTopmost(Vector2 screenPoint) => Raycast(screenPoint, null);

    // Walks the canvases in reverse drawing order; stops at the first hit unless every hit is collected.
    private Graphic? Raycast(Vector2 screenPoint, List<Graphic>? all)
    {
        var ordered = Canvases;
        for (var c = ordered.Count - 1; c >= 0; c--)
        {
            var canvas = ordered[c];
            var raycaster = canvas.GameObject.GetComponent<GraphicRaycaster>();
            if (raycaster is null || !raycaster.IsActiveAndEnabled || !canvas.IsActiveAndEnabled)
                continue;
            var hit = HitInReverse(canvas.GameObject, null, screenPoint / canvas.ScaleFactor, raycaster.BlockAll, all);
            if (hit is not null && all is null)
                return hit;
        }
        return all is { Count: > 0 } ? all[0] : null;
    }

    private static Graphic? HitInReverse(GameObject node, RectangleF? clip, Vector2 point, bool blockAll, List<Graphic>? all)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
            return null;
        if (node.GetComponent<RectMask>() is { IsActiveAndEnabled: true } mask)
            clip = clip is { } outer ? RectangleF.Intersect(outer, mask.RectTransform.CanvasRect) : mask.RectTransform.CanvasRect;
        var children = node.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (IsNestedCanvas(children[i].GameObject))
                continue;
            var hit = HitInReverse(children[i].GameObject, clip, point, blockAll, all);
            if (hit is not null && all is null)
                return hit;
        }
        var components = node.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic || (!graphic.RaycastTarget && !blockAll))
                continue;
            if (clip is { } area && !Inside(area, point))
                continue;
            if (!graphic.RectTransform.Contains(point) || !CanvasGroup.AllowsRaycasts(graphic.GameObject))
                continue;
            if (all is null)
                return graphic;
            all.Add(graphic);
        }
        return null;
    }

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas))
            return;
        canvas.RegistrationOrder = _registrations++;
        _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void Draw(CanvasPainter painter, CanvasRenderMode mode)
    {
        foreach (var canvas in Snapshot(_drawPass))
        {
            if (canvas.RenderMode != mode || !canvas.IsActiveAndEnabled)
                continue;
            painter.BeginCanvas(canvas.ScaleFactor, OuterGroupsAlpha(canvas));
            DrawNode(canvas.GameObject, painter);
        }
    }

    /// <summary>A nested canvas fades with the groups above it, as its tree would inside the outer canvas.</summary>
    private static float OuterGroupsAlpha(Canvas canvas)
    {
        var alpha = 1f;
        if (canvas.Outer is not null && canvas.Transform.Parent is { } parent)
            foreach (var group in CanvasGroup.Affecting(parent.GameObject))
                alpha *= group.Alpha;
        return alpha;
    }

    private static void DrawNode(GameObject node, CanvasPainter painter)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
            return;
        var alphaBefore = painter.Alpha;
        var group = node.GetComponent<CanvasGroup>();
        if (group is { IsActiveAndEnabled: true })
            painter.Alpha = group.IgnoreParentGroups ? group.Alpha : painter.Alpha * group.Alpha;
        var mask = node.GetComponent<RectMask>();
        var clipped = mask is { IsActiveAndEnabled: true };
        if (clipped)
            painter.PushClip(mask!.RectTransform.CanvasRect);
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true, Culled: false } graphic)
                continue;
            try
            {
                graphic.Draw(painter);
            }
            catch (Exception exception)
            {
                Log.Error($"Drawing {graphic} failed: {exception.Message}", exception);
            }
        }
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (!IsNestedCanvas(children[i].GameObject))
                DrawNode(children[i].GameObject, painter);
        if (clipped)
            painter.PopClip();
        painter.Alpha = alphaBefore;
    }

    /// <summary>A canvas nested in another draws and takes touches in its own turn, by its sorting order, never inside the outer
    /// canvas's walk; switched off, it neither draws nor takes touches.</summary>
    private static bool IsNestedCanvas(GameObject node) => node.GetComponent<Canvas>() is not null;

    private static bool Inside(RectangleF area, Vector2 point) =>
        point.X >= area.Left && point.X <= area.Right && point.Y >= area.Top && point.Y <= area.Bottom;

    private sealed class CanvasRenderPass(UiSystem system, CanvasRenderMode mode, int order) : IRenderPass
    {
        public int Order { get; } = order;

        private CanvasPainter? _painter;

        public void Render(IRenderBackend backend)
        {
            if (_painter?.Backend != backend)
                _painter = new CanvasPainter(backend);
            system.Draw(_painter, mode);
        }
    }
}
