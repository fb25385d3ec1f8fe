using Engine.Logging;

namespace Engine.Rendering;

/// <summary>Runs the render passes of a runtime once a frame into its backend.</summary>
public sealed class FrameRenderer(IRenderBackend backend)
{
    private readonly List<IRenderPass> passes = [];
    private bool sorted = true;

    public IRenderBackend Backend { get; } = backend;
    public Color ClearColor { get; set; } = Color.Black;

    public void Add(IRenderPass pass)
    {
        passes.Add(pass);
        sorted = false;
    }

    public void Remove(IRenderPass pass) => passes.Remove(pass);

    internal void Render()
    {
        if (!sorted)
        {
            passes.Sort(static (a, b) => a.Order.CompareTo(b.Order));
            sorted = true;
        }
        Backend.BeginFrame(ClearColor);
        for (var i = 0; i < passes.Count; i++)
        {
            try
            {
                passes[i].Render(Backend);
            }
            catch (Exception exception)
            {
                Log.Error($"Render pass {passes[i].GetType().Name} failed: {exception.Message}", exception);
            }
        }
        Backend.EndFrame();
    }
}
