using Engine.Logging;
using Engine.Rendering;

namespace Common;

/// <summary>The one render texture the game background is drawn into, at the screen's own resolution but no larger than the
/// background art needs (a fixed size when the screen has none); it follows the screen's size and tells its readers when it
/// was made anew. The first one lives across scenes, later ones remove themselves.</summary>
public sealed class GeneratedRenderTexture : Component
{
    public const int DefaultDimension = 2048;

    public bool UseNativeScreenRes { get; set; } = true;

    /// <summary>The size of the background art: a screen larger than it in the art's direction gets a texture of the art's size.</summary>
    public (int Width, int Height) TargetAssetDimensions { get; set; } = (1736, 2894);
    public (int Width, int Height) DefaultRenderTextureDimensions { get; set; } = (DefaultDimension, DefaultDimension);
    public bool IsGameBackground { get; set; } = true;
    public RenderTexture? RTexture { get; private set; }

    /// <summary>Raised after a new texture replaced the old one (the screen changed size).</summary>
    public event Action? Recreated;

    public static GeneratedRenderTexture? Instance => Runtime.CurrentOrNull?.Singletons.Get<GeneratedRenderTexture>();

    /// <summary>The registered instance, made (and kept across scenes) when there is none.</summary>
    public static GeneratedRenderTexture Ensure(Runtime runtime)
    {
        if (runtime.Singletons.Get<GeneratedRenderTexture>() is { } existing)
            return existing;
        var holder = new GameObject(runtime, nameof(GeneratedRenderTexture));
        runtime.DontDestroyOnLoad(holder);
        return holder.AddComponent<GeneratedRenderTexture>();
    }

    protected override void Awake()
    {
        if (Instance is { } other && !ReferenceEquals(other, this))
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
        FollowScreen();
    }

    protected override void Update() => FollowScreen();

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(Instance, this))
            return;
        Release();
        Runtime.Singletons.Unregister(this);
    }

    /// <summary>The screen's width over its height, as of the texture's last size.</summary>
    public float ScreenAspectRatio { get; private set; } = 1;

    /// <summary>The texture size for a screen: the screen's own, cut down to the art's height when the art is at least as wide
    /// for its height as the screen and shorter than it, else to the art's width when narrower than the screen; the other side
    /// keeps the screen's shape, rounded half to even.</summary>
    public static (int Width, int Height) AreaSize(int screenWidth, int screenHeight, (int Width, int Height) target)
    {
        var aspect = screenWidth / (float)screenHeight;
        if (target.Width / (float)target.Height >= aspect && target.Height < screenHeight)
            return ((int)Math.Round(aspect * target.Height, MidpointRounding.ToEven), target.Height);
        if (target.Width < screenWidth)
            return (target.Width, (int)Math.Round(target.Width / aspect, MidpointRounding.ToEven));
        return (screenWidth, screenHeight);
    }

    private void FollowScreen()
    {
        var backend = Runtime.Renderer.Backend;
        var native = UseNativeScreenRes && backend.ScreenWidth > 0 && backend.ScreenHeight > 0;
        if (native)
            ScreenAspectRatio = backend.ScreenWidth / (float)backend.ScreenHeight;
        var (width, height) = native ? AreaSize(backend.ScreenWidth, backend.ScreenHeight, TargetAssetDimensions) : DefaultRenderTextureDimensions;
        if (RTexture is { } current && current.Width == width && current.Height == height)
            return;
        Release();
        RTexture = Runtime.Renderer.Device.CreateRenderTexture("AreaRenderTexture", width, height);
        Log.Info($"<color=silver>[GeneratedRenderTexture]</color> Width: {width}, Height: {height}");
        Recreated?.Invoke();
    }

    private void Release()
    {
        if (RTexture is not null)
            Runtime.Renderer.Device.ReleaseRenderTexture(RTexture);
        RTexture = null;
    }
}
