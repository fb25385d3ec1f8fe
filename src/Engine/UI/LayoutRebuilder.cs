namespace Engine.UI;

/// <summary>Runs the fitters and layout groups of a tree from the top down. Canvases are rebuilt once a frame after LateUpdate.</summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform root) => Rebuild(root);

    internal static void Rebuild(RectTransform rect)
    {
        var node = rect.GameObject;
        if (!node.ActiveInHierarchy || node.IsDestroyed)
            return;
        if (node.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } sizeFitter)
            sizeFitter.Fit();
        if (node.GetComponent<AspectRatioFitter>() is { IsActiveAndEnabled: true } aspectFitter)
            aspectFitter.Fit();
        if (node.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
            group.SetLayout();
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.GetComponent<RectTransform>() is { } childRect)
                Rebuild(childRect);
    }
}
