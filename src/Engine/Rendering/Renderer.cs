namespace Engine.Rendering;

/// <summary>Something a camera draws in the world, sorted by layer, then order in layer, within its sorting groups.</summary>
public abstract class Renderer : Sortable
{
    public SpriteMaskInteraction MaskInteraction { get; set; }

    internal long Sequence { get; set; }

    /// <summary>Refreshed by the world pass whenever the drawing order may have changed.</summary>
    internal SortKey? SortKey { get; set; }

    internal abstract void Draw(WorldDrawContext context);

    protected internal override void OnEnable() => Runtime.Renderer.World.AddRenderer(this);

    protected internal override void OnDisable() => Runtime.Renderer.World.RemoveRenderer(this);
}
