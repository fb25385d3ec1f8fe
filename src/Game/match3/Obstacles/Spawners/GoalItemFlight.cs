using System.Numerics;
using Engine;
using Engine.Animation;

namespace Match3;

/// <summary>A released goal item: it rises from its dispenser, fades, and counts toward its goal when it arrives.</summary>
public sealed class GoalItemFlight : Component
{
    public const float Seconds = 0.6f;
    public const float Rise = 2.5f;

    public static void Launch(Component from, string spriteAddress, GoalsManager.GoalType goalType)
    {
        var root = new GameObject(from.Runtime, "GoalItem_" + goalType, Board.Instance?.BoardView?.PowerupParent);
        root.Transform.Position = from.Transform.Position;
        var sprite = root.AddComponent<BoardSprite>(s =>
        {
            s.SpriteAddress = spriteAddress;
            s.SortingOrder = ObstacleTemplates.FlyingOrder;
        });
        root.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1);
        var start = root.Transform.LocalPosition;
        var flight = root.AddComponent<GoalItemFlight>();
        Tweens.To(() => 0f, t =>
        {
            root.Transform.LocalPosition = start + new Vector3(0, Rise * t, 0);
            sprite.Color = sprite.Color with { A = (byte)(255 * (1 - t * t)) };
        }, 1f, Seconds, root).SetEase(Ease.OutCubic).OnComplete(() =>
        {
            GoalsManager.Instance?.Increment(goalType, Piece.PieceType.NONE, 1);
            flight.Runtime.Destroy(root);
        });
    }
}
