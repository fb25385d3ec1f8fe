using Engine;
using Engine.Logging;
using Engine.Rendering;

namespace Common;

/// <summary>The one render texture the game background is drawn into, at the screen's own resolution (a fixed size when the
/// screen has none); it follows the screen's size and tells its readers when it was made anew. The first one lives across
/// scenes, later ones remove themselves.</summary>
public sealed class GeneratedRenderTexture : Component
{
    public const int DefaultDimension = 2048;

    public bool UseNativeScreenRes { get; set; } = true;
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

    private void FollowScreen()
    {
        var backend = Runtime.Renderer.Backend;
        var native = UseNativeScreenRes && backend.ScreenWidth > 0 && backend.ScreenHeight > 0;
        var (width, height) = native ? (backend.ScreenWidth, backend.ScreenHeight) : (DefaultDimension, DefaultDimension);
        if (RTexture is { } current && current.Width == width && current.Height == height)
            return;
        Release();
        RTexture = Runtime.Renderer.Device.CreateRenderTexture("AreaRenderTexture", width, height);
        Log.Info($"[GeneratedRenderTexture] Width: {width}, Height: {height}");
        Recreated?.Invoke();
    }

    private void Release()
    {
        if (RTexture is not null)
            Runtime.Renderer.Device.ReleaseRenderTexture(RTexture);
        RTexture = null;
    }
}
