namespace Engine.Rendering;

/// <summary>Something that draws each frame, in ascending order.</summary>
public interface IRenderPass
{
    int Order { get; }
    void Render(IRenderBackend backend);
}
