/*
 * Renders an avatar through one camera and hands out the picture in three ways: a live render
 * texture, a caller's texture, or a sprite read back to pixels. Awake creates the live texture and
 * records the starting framing, so the other calls depend on it having run. EnableCamera and
 * DisableCamera share a count that decides whether the camera stays on between renders. Zoom
 * changes the framing, which then lasts until another Zoom or RestoreZoom. Profile sprites are
 * kept by key and passed to registered listeners.
 */
using System.Drawing;
using System.Numerics;
using Engine.Rendering;

namespace Fashion;

/// <summary>
/// One orthographic camera that looks at a dressed avatar and renders it: continuously into its own render texture while
/// requests are active (reference counted), once on demand, into a render texture a caller owns, or read back into a sprite.
/// </summary>
public sealed class SnapshotBuilder : Component
{
    public const int PLAYER_PROFILE_KEY = 9999;

    private readonly List<Action<Sprite>> _profileViews = [];
    private readonly Dictionary<int, Sprite> _profileSprites = [];
    private RenderTexture? _continuousRT;
    /// <summary>
    /// Number of open EnableCamera requests. With two requests, the first DisableCamera leaves 1
    /// and the camera stays on; the second reaches 0 and switches it off.
    /// </summary>
    private int _cameraEnableCount;
    private float _cameraStartSize;
    private Vector3 _cameraStartLocalPosition;
    private Texture? _rendTex2D;
    private Texture? _profileTex2D;

    public SnapshotBuilderContext Context { get; set; }
    public Camera? Camera { get; set; }
    /// <summary>
    /// Width and height size the live texture in Awake and later the sprite texture built from its
    /// pixels, so set them before Awake and leave them unchanged afterwards.
    /// </summary>
    public int PixelWidth { get; set; } = 480;
    public int PixelHeight { get; set; } = 480;

    public RenderTexture? ContinuousRT => _continuousRT;

    public Sprite? ProfileSprite => _profileSprites.GetValueOrDefault(PLAYER_PROFILE_KEY);

    public int CameraEnableCount => _cameraEnableCount;

    public static RenderTexture GenerateTexture(int width, int height) =>
        Runtime.Current.Renderer.Device.CreateRenderTexture($"Snapshot{width}x{height}", width, height);

    public bool IsCameraEnabled() => Camera is { Enabled: true };

    public RenderTexture? GetCameraRT()
    {
        if (Camera is not { } camera)
            return null;
        camera.Enabled = true;
        // SwitchOff clears the target, so it is filled in again before rendering; a target that is
        // already set is kept.
        camera.TargetTexture ??= _continuousRT;
        camera.Render();
        // With no open request this was a single render, so the camera goes off again; otherwise
        // it keeps running for those who enabled it.
        if (_cameraEnableCount < 1)
            SwitchOff(camera);
        return _continuousRT;
    }

    public void EnableCamera()
    {
        // Counted before the camera check, as in DisableCamera, so paired calls stay balanced even
        // without a camera.
        _cameraEnableCount++;
        if (Camera is not { } camera)
            return;
        camera.TargetTexture ??= _continuousRT;
        camera.Enabled = true;
    }

    public void DisableCamera()
    {
        _cameraEnableCount--;
        if (_cameraEnableCount <= 0 && Camera is { } camera)
            SwitchOff(camera);
    }

    public void Zoom(FashionOutfitViewSnapshotType snapshotType)
    {
        // Without a view manager, or for a type that has no config such as NONE, the camera keeps
        // its framing.
        if (FashionOutfitViewManager.Existing?.SnapshotConfigs.GetSnapshotConfig(snapshotType) is { } config)
            Zoom(config.CameraSize, new Vector3(config.CameraLocalPosition, 0));
    }

    public void Zoom(float size, Vector3 newLocalPosition)
    {
        if (Camera is not { } camera)
            return;
        camera.OrthographicSize = size;
        // Only X and Y come from the caller; depth stays at its starting value. HEADSHOT on a
        // camera that started at Z -10 gives size 1.5 at (0, 3, -10).
        camera.Transform.LocalPosition = new Vector3(newLocalPosition.X, newLocalPosition.Y, _cameraStartLocalPosition.Z);
    }

    public void RestoreZoom()
    {
        if (Camera is not { } camera)
            return;
        camera.OrthographicSize = _cameraStartSize;
        camera.Transform.LocalPosition = _cameraStartLocalPosition;
    }

    /// <summary>Frames for the type (unless NONE) and renders once into the caller's texture; the camera ends off and untargeted.</summary>
    public void UpdateSnapshotRT(FashionOutfitViewSnapshotType snapshotType, ref RenderTexture? rt)
    {
        if (snapshotType != FashionOutfitViewSnapshotType.NONE)
            Zoom(snapshotType);
        if (Camera is not { } camera || rt is null)
            return;
        camera.Enabled = true;
        camera.TargetTexture = rt;
        camera.Render();
        rt = camera.TargetTexture;
        SwitchOff(camera);
    }

    /// <summary>Renders and reads back into the sprite of the key; the profile key has a texture of its own, every other key shares one.</summary>
    public Sprite? GetSnapshotSprite(FashionOutfitViewSnapshotType snapshotType, int key)
    {
        Zoom(snapshotType);
        if (Camera is not { } camera || _continuousRT is null)
            return null;
        camera.Enabled = true;
        camera.TargetTexture = _continuousRT;
        camera.Render();
        var device = Runtime.Renderer.Device;
        var pixels = device.ReadPixels(_continuousRT);
        var isProfile = key == PLAYER_PROFILE_KEY;
        // A ref local to the field itself, so the release and the assignment below act on the
        // right field and OnDestroy later finds the newest texture there.
        ref var destination = ref isProfile ? ref _profileTex2D : ref _rendTex2D;
        if (destination is not null)
            device.ReleaseTexture(destination);
        destination = device.CreateTexture(isProfile ? "ProfileSnapshot" : "Snapshot", PixelWidth, PixelHeight, pixels);
        var sprite = new Sprite($"Snapshot{key}", destination, new RectangleF(0, 0, PixelWidth, PixelHeight), new Vector2(0.5f, 0.5f));
        var isNew = !_profileSprites.ContainsKey(key);
        _profileSprites[key] = sprite;
        if (isProfile && isNew)
        {
            // Iterates over a copy, so a listener may register or deregister during its callback.
            foreach (var view in _profileViews.ToList())
                view(sprite);
        }
        SwitchOff(camera);
        return sprite;
    }

    public void UpdateProfileSprite(FashionOutfitViewSnapshotType snapshotType) => GetSnapshotSprite(snapshotType, PLAYER_PROFILE_KEY);

    public void RegisterProfileView(Action<Sprite> onProfileSpriteUpdated)
    {
        // A view that registers after the profile picture was made gets it at once instead of
        // waiting for a call.
        _profileViews.Add(onProfileSpriteUpdated);
        if (ProfileSprite is { } sprite)
            onProfileSpriteUpdated(sprite);
    }

    /// <summary>
    /// Pass the same delegate that was registered; a newly written lambda does not compare equal
    /// and would stay in the list.
    /// </summary>
    public void DeregisterProfileView(Action<Sprite> onProfileSpriteUpdated) => _profileViews.Remove(onProfileSpriteUpdated);

    protected override void Awake()
    {
        _continuousRT = Runtime.Renderer.Device.CreateRenderTexture($"SnapshotBuilder{Context}", PixelWidth, PixelHeight);
        if (Camera is { } camera)
        {
            camera.TargetTexture = _continuousRT;
            camera.Enabled = false;
            _cameraStartSize = camera.OrthographicSize;
            _cameraStartLocalPosition = camera.Transform.LocalPosition;
        }
    }

    protected override void OnDestroy()
    {
        var device = Runtime.Renderer.Device;
        // OfType drops the null entries, so textures that were never created are skipped.
        foreach (var texture in new[] { _profileTex2D, _rendTex2D }.OfType<Texture>())
            device.ReleaseTexture(texture);
        if (_continuousRT is not null)
            device.ReleaseRenderTexture(_continuousRT);
        _profileSprites.Clear();
    }

    private static void SwitchOff(Camera camera)
    {
        camera.Enabled = false;
        camera.TargetTexture = null;
    }
}
