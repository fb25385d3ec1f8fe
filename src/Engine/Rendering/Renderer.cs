namespace Engine.Rendering;

/// <summary>Something a camera draws in the world, sorted by layer, then order in layer, within its sorting groups.</summary>
public abstract class Renderer : Sortable
{
    public SpriteMaskInteraction MaskInteraction { get; set; }

    internal long Sequence { get; set; }

    /// <summary>Refreshed by the world pass whenever this renderer is placed in the drawing order.</summary>
    internal SortKey SortKey { get; } = new();

    /// <summary>Enabled: the world pass draws it.</summary>
    internal bool IsRegistered { get; set; }

    /// <summary>In the world pass's drawing order, perhaps at a place that is no longer its own.</summary>
    internal bool IsPlaced { get; set; }

    /// <summary>Waiting for the world pass to find its place again.</summary>
    internal bool IsUnplaced { get; set; }

    /// <summary>Placed, and to be cut out of the drawing order at the next sort.</summary>
    internal bool IsLeaving { get; set; }

    internal abstract void Draw(WorldDrawContext context);

    protected internal override void OnEnable() => Runtime.Renderer.World.AddRenderer(this);

    protected internal override void OnDisable() => Runtime.Renderer.World.RemoveRenderer(this);

    private protected override void SortChanged(FrameRenderer frame) => frame.World.Resort(this);
}
