using System.Numerics;
using Common;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Match3;

/// <summary>A released goal item: it flies from its obstacle to its goal's counter in the HUD and counts there on arrival. Without
/// a HUD showing that goal it rises from the obstacle, fades, and counts when it has gone.</summary>
public sealed class GoalItemFlight : Component
{
    public const float Seconds = 0.6f;
    public const float Rise = 2.5f;

    public static void Launch(Component from, string spriteAddress, GoalsManager.GoalType goalType)
    {
        if (FlyToUIParent.Instance is { } parent && LevelGoalsUI.Instance?.GetGoalUI(goalType) is not null)
        {
            FlyToCounter(parent, from.Transform.Position, spriteAddress, goalType);
            return;
        }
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

    /// <summary>The item's picture, one board cell in size, leaves from where the obstacle stands and flies to the counter.</summary>
    private static void FlyToCounter(FlyToUIParent parent, Vector3 world, string spriteAddress, GoalsManager.GoalType goalType)
    {
        var size = parent.WorldUnitSize();
        var position = parent.WorldToLocal(world);
        var rect = UiParts.Rect("GoalItem_" + goalType, parent, position.X, position.Y, MathF.Abs(size.X), MathF.Abs(size.Y));
        var image = UiParts.Art(rect, spriteAddress, ImageType.Simple);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        rect.GameObject.AddComponent<FlyToGoalUI>().Init(goalType, true, Piece.PieceType.NONE);
    }
}
