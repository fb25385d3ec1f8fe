using Engine.Rendering;
using Engine.UI;

namespace Match3;

/// <summary>The picture of a matched piece flying to its goal: the piece's own art, sized to one board cell.</summary>
public sealed class FlyingPieceUI : Component
{
    public Image? Visual { get; set; }
    public Piece.PieceType PieceType { get; private set; }

    public static FlyingPieceUI Create(FlyToUIParent parent, System.Numerics.Vector2 position, System.Numerics.Vector2 size)
    {
        var rect = UiParts.Rect("FlyingPieceUI", parent, position.X, position.Y, size.X, size.Y);
        var image = UiParts.Art(rect, "art/gems/gem_blue", ImageType.Simple);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        rect.GameObject.AddComponent<FlyToGoalUI>();
        return rect.GameObject.AddComponent<FlyingPieceUI>(p => p.Visual = image);
    }

    /// <summary>A picture from <paramref name="pool"/> placed and sized as <see cref="Create"/> makes a new one, else a new one
    /// that goes back to the pool once it has arrived.</summary>
    public static FlyingPieceUI Reuse(ComponentPool<FlyToGoalUI> pool, FlyToUIParent parent, System.Numerics.Vector2 position, System.Numerics.Vector2 size)
    {
        if (pool.Take(parent.Transform) is { } flight && flight.GetComponent<FlyingPieceUI>() is { } reused)
        {
            var rect = flight.GetComponent<RectTransform>()!;
            rect.AnchoredPosition = position;
            rect.SizeDelta = size;
            flight.Transform.LocalScale = System.Numerics.Vector3.One;
            return reused;
        }
        var created = Create(parent, position, size);
        created.GetComponent<FlyToGoalUI>()!.Pool = pool;
        return created;
    }

    /// <summary>The colour the goal counts the piece under, as the collection routing counts it.</summary>
    public static Piece.PieceType GoalColourOf(Piece.PieceType pieceType) => Piece.IsColorPiece(pieceType) ? pieceType : Piece.PieceType.NONE;

    /// <summary>A gem or a powerup flies as its board picture; a special piece (a bow tie, a lantern) as its goal's.</summary>
    public static string PictureOf(Piece.PieceType pieceType, GoalsManager.GoalType goal) =>
        BoardPrefabs.SpriteAddressOf(pieceType) is { Length: > 0 } address ? address : GoalSprites.AddressOf(goal, GoalColourOf(pieceType));

    /// <summary>Flies the piece's picture, loaded by the caller (<see cref="PictureOf"/>).</summary>
    public void Init(Piece.PieceType pieceType, Sprite picture)
    {
        PieceType = pieceType;
        if (Visual is not null)
            Visual.Sprite = picture;
        GetComponent<FlyToGoalUI>()!.Init(GoalsManager.GetPieceGoal(pieceType), true, GoalColourOf(pieceType));
    }
}
