using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Rendering;

namespace Match3;

/// <summary>The picture behind the board: drawn on the background layer and scaled every frame to cover the main
/// camera's whole view, whatever the window's shape and the board's zoom.</summary>
public sealed class BackgroundRenderTexture : Component
{
    private SpriteRenderer? _renderer;

    public string SpriteAddress { get; set; } = "";

    protected override void Start()
    {
        var sprite = GameAssets.For(Runtime).LoadSprite(SpriteAddress, out _);
        _renderer = GameObject.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingLayerName = BoardScene.BackgroundLayer;
            r.SortingOrder = -100;
        });
        Cover();
    }

    protected override void LateUpdate() => Cover();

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
