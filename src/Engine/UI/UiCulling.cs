using System.Drawing;

namespace Engine.UI;

/// <summary>Culls the graphics below active masks after layout: a graphic whose rectangle does not overlap the intersection of
/// its masks' rectangles is not drawn. The changes are raised after the walk, so that listeners may change the hierarchy.</summary>
internal sealed class UiCulling
{
    private readonly List<RectMask> _masks = [];
    private readonly List<RectMask> _walked = [];
    private readonly List<(Graphic Graphic, bool Culled)> _changes = [];
    private HashSet<Graphic> _culled = [];
    private HashSet<Graphic> _culledNow = [];

    public void Add(RectMask mask)
    {
        if (!_masks.Contains(mask))
            _masks.Add(mask);
    }

    public void Remove(RectMask mask) => _masks.Remove(mask);

    /// <summary>Culls or shows one graphic as it is placed now, ahead of the frame's pass.</summary>
    public void Refresh(Graphic graphic)
    {
        var culled = graphic.IsOutsideMasks();
        if (culled)
            _culled.Add(graphic);
        if (graphic.SetCulled(culled))
            graphic.RaiseCullStateChanged(culled);
    }

    public void Run()
    {
        _walked.Clear();
        _walked.AddRange(_masks);
        foreach (var mask in _walked)
            if (mask.IsActiveAndEnabled && !HasActiveMaskAbove(mask))
                Walk(mask.GameObject, null);
        ReleaseTheUnwalked();
        (_culled, _culledNow) = (_culledNow, _culled);
        _culledNow.Clear();
        foreach (var (graphic, culled) in _changes)
            graphic.RaiseCullStateChanged(culled);
        _changes.Clear();
    }

    private void Walk(GameObject node, RectangleF? clip)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
            return;
        if (node.GetComponent<RectMask>() is { IsActiveAndEnabled: true } mask)
            clip = clip is { } outer ? RectangleF.Intersect(outer, mask.RectTransform.CanvasRect) : mask.RectTransform.CanvasRect;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic)
                continue;
            var culled = graphic.DrawsInsideItsRect && !RectMask.Overlaps(clip!.Value, graphic.RectTransform.CanvasRect);
            if (culled)
                _culledNow.Add(graphic);
            Change(graphic, culled);
        }
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i].GameObject, clip);
    }

    // A culled graphic no active mask walked any more shows again (its mask went off, or it left the mask); a hidden one keeps its state.
    private void ReleaseTheUnwalked()
    {
        foreach (var graphic in _culled)
        {
            if (_culledNow.Contains(graphic) || graphic.IsDestroyed)
                continue;
            if (!graphic.IsActiveAndEnabled)
                _culledNow.Add(graphic);
            else
                Change(graphic, false);
        }
    }

    private void Change(Graphic graphic, bool culled)
    {
        if (graphic.SetCulled(culled))
            _changes.Add((graphic, culled));
    }

    private static bool HasActiveMaskAbove(RectMask mask)
    {
        for (var at = mask.Transform.Parent; at is not null; at = at.Parent)
            if (at.GameObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
                return true;
        return false;
    }
}
