namespace Engine.Rendering;

/// <summary>Sorts every renderer below it as one unit at its own layer and order; inside the group the renderers sort among themselves.</summary>
public sealed class SortingGroup : Sortable
{
    protected internal override void OnEnable() => Runtime.Renderer.World.ResortBelow(Transform);

    protected internal override void OnDisable() => Runtime.Renderer.World.ResortBelow(Transform);

    private protected override void SortChanged(FrameRenderer frame) => frame.World.ResortBelow(Transform);
}
