using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Match3;

/// <summary>The HUD rectangle every flying picture lives under; the end of the level waits while it holds any.</summary>
public sealed class FlyToUIParent : Component
{
    private int _numPermanentChildren = -1;

    public static FlyToUIParent? Instance => Match3Services.Find<FlyToUIParent>();

    public RectTransform RectTransform => GetComponent<RectTransform>()!;

    public bool HasChildren()
    {
        var children = Transform.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.IsAlive() && children[i].GameObject.GetComponent<FlyToGoalUI>() is not { IsWaitingInPool: true })
                count++;
        return count > Math.Max(0, _numPermanentChildren);
    }

    /// <summary>Removes the coins still in flight and answers how many there were, for the skip to credit at once.</summary>
    public int LandAllCoins()
    {
        var coins = 0;
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponent<FlyingCoin>() is { IsDestroyed: false } coin)
            {
                coins++;
                Destroy(coin.GameObject);
            }
        return coins;
    }

    /// <summary>A canvas point as a position under this rectangle (its centre is the origin).</summary>
    public Vector2 ToLocal(Vector2 canvasPoint) => canvasPoint - RectTransform.CanvasPivot;

    /// <summary>A world point under the main camera as a position under this rectangle; the camera's screen counts from the
    /// top, the canvas from the bottom.</summary>
    public Vector2 WorldToLocal(Vector3 world)
    {
        if (Camera.Main is not { } camera)
            return Vector2.Zero;
        var screen = camera.WorldToScreenPoint(world);
        return ToLocal(RectTransform.ScreenToCanvas(new Vector2(screen.X, camera.PixelHeight - screen.Y)));
    }

    /// <summary>One world unit in this rectangle's units.</summary>
    public Vector2 WorldUnitSize() => WorldToLocal(Vector3.One) - WorldToLocal(Vector3.Zero);

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void Start() => _numPermanentChildren = Transform.Children.Count;

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);
}
