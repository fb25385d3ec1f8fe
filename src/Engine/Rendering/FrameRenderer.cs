using System.Drawing;
using Engine.Logging;

namespace Engine.Rendering;

/// <summary>Runs the render passes of a runtime once a frame into its backend. The world pass (cameras and renderers) is always present.</summary>
public sealed class FrameRenderer
{
    private readonly List<IRenderPass> _passes = [];
    private bool _sorted = true;

    public FrameRenderer(IRenderBackend backend)
    {
        Backend = backend;
        World = new WorldRenderer(this);
        SortingLayers = new SortingLayers(World.ResortAll);
        Add(World);
    }

    public IRenderBackend Backend { get; }
    public Color ClearColor { get; set; } = Color.Black;
    public WorldRenderer World { get; }
    public SortingLayers SortingLayers { get; }

    /// <summary>The resource side of the backend; every backend of this engine has one.</summary>
    public IGraphicsDevice Device => Backend as IGraphicsDevice
        ?? throw new InvalidOperationException($"{Backend.GetType().Name} cannot create textures or render textures");

    /// <summary>The part of the screen clear of notches and rounded corners, in screen pixels (y down); when unset, the screen less its insets.</summary>
    public RectangleF? SafeAreaOverride { get; set; }

    /// <summary>The edges of the screen the safe area leaves out (none by default: a desktop window is safe all over).</summary>
    public ScreenInsets SafeAreaInsets { get; set; }

    public RectangleF SafeArea => SafeAreaOverride ?? new RectangleF(SafeAreaInsets.Left, SafeAreaInsets.Top,
        MathF.Max(0, Backend.ScreenWidth - SafeAreaInsets.Left - SafeAreaInsets.Right), MathF.Max(0, Backend.ScreenHeight - SafeAreaInsets.Top - SafeAreaInsets.Bottom));

    public void Add(IRenderPass pass)
    {
        _passes.Add(pass);
        _sorted = false;
    }

    public void Remove(IRenderPass pass) => _passes.Remove(pass);

    internal void Render()
    {
        if (!_sorted)
        {
            _passes.Sort(static (a, b) => a.Order.CompareTo(b.Order));
            _sorted = true;
        }
        Backend.BeginFrame(ClearColor);
        for (var i = 0; i < _passes.Count; i++)
        {
            try
            {
                _passes[i].Render(Backend);
            }
            catch (Exception exception)
            {
                Log.Error($"Render pass {_passes[i].GetType().Name} failed: {exception.Message}", exception);
            }
        }
        Backend.EndFrame();
    }
}
