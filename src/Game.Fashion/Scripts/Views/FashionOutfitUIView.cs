using Engine.Logging;
using Engine.Rendering;
using Engine.Threading;
using Engine.UI;

namespace Fashion;

/// <summary>
/// A small outfit picture in a list or dialog: an image of the view's own render texture, into which the SECONDARY_SMALL
/// camera renders the SECONDARY avatar dressed in the outfit. Every view shares that avatar and camera, so renders go one
/// at a time through one queue; a view fades out while it waits and fades in when its picture is there.
/// </summary>
public sealed class FashionOutfitUIView : Component
{
    public const FashionOutfitViewContext VIEW_CONTEXT = FashionOutfitViewContext.SECONDARY;
    public const SnapshotBuilderContext BUILDER_CONTEXT = SnapshotBuilderContext.SECONDARY_SMALL;
    public const float MIN_ALPHA = 0.01f;

    private RenderTexture? _renderTexture;
    private FashionOutfitData? _outfitData;
    private bool _inQueue;
    private bool _inTransition;

    public RawImage? RawImage { get; set; }
    public (int Width, int Height) TexSize { get; set; } = (512, 512);
    public FashionOutfitViewSnapshotType SnapshotType { get; set; } = FashionOutfitViewSnapshotType.HALF_BODY;
    public float FadeRate { get; set; } = 1.25f;

    /// <summary>Whether the texture and its picture stay while the view is hidden, so that it shows again at once; else they
    /// are given back when it hides. Either way they are given back when the view is destroyed.</summary>
    public bool KeepsPictureWhileHidden { get; set; }

    /// <summary>Raised when this view's render ran (the camera drew its outfit into its texture).</summary>
    public event Action<FashionOutfitUIView>? Rendered;

    public RenderTexture? RenderTexture => _renderTexture;

    public FashionOutfitData? OutfitData => _outfitData;

    public bool InQueue => _inQueue;

    /// <summary>The render queue every outfit picture of the runtime shares.</summary>
    public static Queue<FashionOutfitUIView> RenderQueue(Runtime runtime) => runtime.Singletons.GetOrAdd(() => new SharedQueue()).Views;

    public async Task Initialize(FashionOutfitData outfitData)
    {
        _renderTexture ??= SnapshotBuilder.GenerateTexture(TexSize.Width, TexSize.Height);
        if (RawImage is not null)
            RawImage.Texture = _renderTexture.Texture;
        if (_outfitData is not null)
            await FadeOut();
        else
            SetAlpha(0);
        _outfitData = outfitData;
        await QueueRender(this);
    }

    public void Reclaim()
    {
        if (_renderTexture is null && _outfitData is { } outfit)
            Initialize(outfit).Forget("[OutfitRenderer] reclaim");
    }

    public void Hide()
    {
        SetAlpha(0);
        _outfitData = null;
    }

    public void Release()
    {
        if (_renderTexture is null)
            return;
        Runtime.Renderer.Device.ReleaseRenderTexture(_renderTexture);
        _renderTexture = null;
    }

    /// <summary>The queued render of one view; a view already queued returns at once, and its waiting render shows the outfit it then holds.</summary>
    public static async Task QueueRender(FashionOutfitUIView view)
    {
        if (view._inQueue)
            return;
        view._inQueue = true;
        var runtime = view.Runtime;
        var renderQueue = RenderQueue(runtime);
        renderQueue.Enqueue(view);
        while (renderQueue.Peek() != view)
            await FrameWait.NextFrame(runtime);
        try
        {
            if (FashionOutfitViewManager.Existing is { } manager && view._outfitData is { } outfit)
                await manager.InitializeOutfit(outfit, VIEW_CONTEXT);
            await FrameWait.NextFrame(runtime);
            while (view._inTransition)
                await FrameWait.NextFrame(runtime);
            var texture = view._renderTexture;
            SnapshotBuilderManager.Existing?.UpdateSnapshotRT(view.SnapshotType, ref texture, BUILDER_CONTEXT);
            view.Rendered?.Invoke(view);
        }
        catch (Exception exception)
        {
            Log.Error($"[OutfitRenderer] Render of {view.GameObject.Name} failed: {exception.Message}");
        }
        finally
        {
            view._inQueue = false;
            var removed = renderQueue.Dequeue();
            if (removed != view)
                Log.Warning("[OutfitRenderer] Incorrect view rendered, " + removed.GameObject.Name + " was next but instead we rendered " + view.GameObject.Name);
        }
        await view.FadeIn();
    }

    protected override void OnEnable()
    {
        if (_outfitData is null)
            SetAlpha(0);
    }

    protected override void OnDisable()
    {
        if (!KeepsPictureWhileHidden)
            Release();
    }

    protected override void OnDestroy() => Release();

    private async Task FadeOut()
    {
        while (_inTransition)
            await FrameWait.NextFrame(Runtime);
        _inTransition = true;
        var alpha = Alpha;
        while (alpha > MIN_ALPHA)
        {
            await FrameWait.NextFrame(Runtime);
            alpha /= FadeRate;
            SetAlpha(alpha);
        }
        SetAlpha(0);
        _inTransition = false;
    }

    private async Task FadeIn()
    {
        while (_inTransition)
            await FrameWait.NextFrame(Runtime);
        _inTransition = true;
        var alpha = Math.Max(Alpha, MIN_ALPHA);
        while (alpha < 1)
        {
            await FrameWait.NextFrame(Runtime);
            alpha *= FadeRate;
            SetAlpha(Math.Min(alpha, 1));
        }
        SetAlpha(1);
        _inTransition = false;
    }

    private float Alpha => RawImage is null ? 1 : RawImage.Color.A / 255f;

    private void SetAlpha(float alpha)
    {
        if (RawImage is not null)
            RawImage.Color = RawImage.Color.WithAlpha((byte)MathF.Round(Math.Clamp(alpha, 0, 1) * 255));
    }

    private sealed class SharedQueue
    {
        public Queue<FashionOutfitUIView> Views { get; } = new();
    }
}
