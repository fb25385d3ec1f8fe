using System.Numerics;
using Engine.Animation;

namespace Match3;

/// <summary>A released goal item: it flies along a curve to its goal's cell on the HUD and counts there on arrival; on a board
/// without that cell it rises from where it was released, fades, and counts when it has gone.</summary>
public sealed class GoalItemFlight : Component
{
    public const float Seconds = 0.6f;
    public const float Rise = 2.5f;

    /// <summary><paramref name="cells"/>: how many board cells wide the flying picture starts; <paramref name="shrinkToGoal"/>
    /// lets it take the goal icon's size on the way.</summary>
    public static void Launch(Component from, string spriteAddress, GoalsManager.GoalType goalType, float cells = 1f, bool shrinkToGoal = true)
    {
        if (LevelGoalsUI.Instance?.GetGoalUI(goalType) is not null
            && FlyingPieceUISpawner.Instance?.SendItem(from.Transform.Position, spriteAddress, goalType, cells, shrinkToGoal) == true)
            return;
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
