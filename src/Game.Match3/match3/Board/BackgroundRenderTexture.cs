using System.Numerics;
using Engine.Assets;
using Engine.Rendering;

namespace Match3;

/// <summary>The picture behind the board, on the background layer and scaled every frame to cover the main camera's whole
/// view, whatever the window's shape and the board's zoom. With the settings' generated render texture the picture is painted
/// once into the shared background texture (again only when the screen changes size) and that texture is shown; else the
/// picture itself is.</summary>
public sealed class BackgroundRenderTexture : Component
{
    /// <summary>The layer only the capture camera sees; its picture sits far from the board as well.</summary>
    public const int CaptureLayer = 30;
    private static readonly Vector3 CapturePosition = new(-10000, -10000, 0);

    private SpriteRenderer? _renderer;
    private Camera? _captureCamera;
    private SpriteRenderer? _picture;
    private GeneratedRenderTexture? _target;

    public string SpriteAddress { get; set; } = "";
    public bool ShowsRenderTexture => _target is not null;
    public int Captures { get; private set; }

    protected override void Start()
    {
        var sprite = GameAssets.For(Runtime).LoadSprite(SpriteAddress, out _);
        _renderer = GameObject.AddComponent<SpriteRenderer>(r =>
        {
            r.SortingLayerName = BoardScene.BackgroundLayer;
            r.SortingOrder = -100;
        });
        BuildCapture(sprite);
        if (Match3GameSettings.Current.UseGeneratedRenderTexture && GeneratedRenderTexture.Instance is { IsGameBackground: true, RTexture: not null } target)
        {
            _target = target;
            target.Recreated += Capture;
            Capture();
        }
        else
            _renderer.Sprite = sprite;
        Cover();
    }

    /// <summary>The picture painted into <paramref name="texture"/> framed to cover it; false before the picture loaded.</summary>
    private bool PaintInto(RenderTexture texture) => _picture?.Sprite is { } picture && Paint(picture, texture);

    /// <summary>What the background shows now (the shared texture, else the picture) painted into a texture of its aspect.</summary>
    public bool PaintShownInto(RenderTexture texture)
    {
        if (_picture?.Sprite is not { } picture || ShownSprite is not { } shown)
            return false;
        _picture.Sprite = shown;
        var painted = Paint(shown, texture);
        _picture.Sprite = picture;
        return painted;
    }

    /// <summary>The sprite the background shows now: the shared texture or the picture itself.</summary>
    public Sprite? ShownSprite => _renderer?.Sprite;

    protected override void LateUpdate() => Cover();

    protected override void OnDestroy()
    {
        if (_target is not null)
            _target.Recreated -= Capture;
    }

    private void BuildCapture(Sprite? sprite)
    {
        var capture = new GameObject(Runtime, "BackgroundCapture");
        capture.Transform.Position = CapturePosition;
        var picture = new GameObject(Runtime, "Picture", capture.Transform) { Layer = CaptureLayer };
        _picture = picture.AddComponent<SpriteRenderer>(r => r.Sprite = sprite);
        _picture.Enabled = false;
        var camera = new GameObject(Runtime, "CaptureCamera", capture.Transform) { Layer = CaptureLayer };
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        _captureCamera = camera.AddComponent<Camera>(c => c.CullingMask = 1 << CaptureLayer);
        _captureCamera.Enabled = false;
    }

    private bool Paint(Sprite source, RenderTexture texture)
    {
        if (_captureCamera is not { } camera || _picture is null)
            return false;
        var aspect = texture.Width / (float)texture.Height;
        var size = source.WorldSize;
        camera.OrthographicSize = MathF.Min(size.Y, size.X / aspect) / 2;
        camera.TargetTexture = texture;
        _picture.Enabled = true;
        camera.Render();
        _picture.Enabled = false;
        return true;
    }

    /// <summary>Paints the picture into the shared texture, framed to cover it, and shows the texture.</summary>
    private void Capture()
    {
        if (_target?.RTexture is not { } texture || _renderer is null || !PaintInto(texture))
            return;
        _renderer.Sprite = Sprite.WholeTexture(texture.Texture);
        Captures++;
    }

    private void Cover()
    {
        if (_renderer?.Sprite is not { } sprite || Camera.Main is not { } camera)
            return;
        var height = camera.OrthographicSize * 2;
        var width = height * camera.Aspect;
        var size = sprite.WorldSize;
        var scale = MathF.Max(width / size.X, height / size.Y);
        var centre = camera.Transform.Position;
        Transform.Position = new Vector3(centre.X, centre.Y, 0);
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
