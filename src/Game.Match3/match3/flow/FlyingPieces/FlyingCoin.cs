using System.Numerics;
using Engine.UI;

namespace Match3;

/// <summary>A coin thrown into the HUD's coin goal: it flies there and adds one coin of its colour on arrival.</summary>
public sealed class FlyingCoin : Component
{
    public const string Art = "art/icons/coin";

    private Piece.PieceType _colorType;

    public static FlyingCoin Create(FlyToUIParent parent, Vector2 position, Vector2 size, Piece.PieceType colorType)
    {
        var rect = UiParts.Rect("FlyingCoin", parent, position.X, position.Y, size.X, size.Y);
        var image = UiParts.Art(rect, Art, ImageType.Simple);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        rect.GameObject.AddComponent<FlyToGoalUI>();
        var coin = rect.GameObject.AddComponent<FlyingCoin>();
        coin.SetColorSubvariant(colorType);
        return coin;
    }

    /// <summary>Throws a coin from a world point, sized to one board cell; without a HUD to fly to, the coin counts at once.</summary>
    public static void Launch(Vector3 worldAt, Piece.PieceType colorType)
    {
        if (FlyToUIParent.Instance is not { } parent)
        {
            GoalsManager.Instance?.Increment(GoalsManager.GoalType.COIN, colorType, 1);
            return;
        }
        var size = parent.WorldUnitSize();
        Create(parent, parent.WorldToLocal(worldAt), new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)), colorType);
    }

    public void SetColorSubvariant(Piece.PieceType colorType) => _colorType = colorType;

    protected override void Start() => GetComponent<FlyToGoalUI>()!.Init(GoalsManager.GoalType.COIN, true, _colorType);
}
