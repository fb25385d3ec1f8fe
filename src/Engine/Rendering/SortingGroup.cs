namespace Engine.Rendering;

/// <summary>Sorts every renderer below it as one unit at its own layer and order; inside the group the renderers sort among themselves.</summary>
public sealed class SortingGroup : Sortable
{
    // Renderers keep the groups above them until a group comes or goes or the hierarchy changes.
    protected internal override void OnEnable() => Runtime.Renderer.HierarchyChanged();

    protected internal override void OnDisable() => Runtime.Renderer.HierarchyChanged();
}
