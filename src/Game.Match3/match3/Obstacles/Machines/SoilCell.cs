using System.Numerics;
using Engine.Animation;

namespace Match3;

/// <summary>The drawing of one soil cell: the soil, cracked deeper with each hit taken, shrinking away when the cell clears.</summary>
public sealed class SoilCell : Component
{
    private BoardSprite? _crack;

    public static SoilCell Create(Transform parent, Vector3 offset)
    {
        var root = new GameObject(parent.GameObject.Runtime, "SoilCell", parent);
        root.Transform.LocalPosition = offset;
        root.AddComponent<BoardSprite>(s =>
        {
            s.SpriteAddress = SoilObstacle.SoilSprite;
            s.SortingOrder = ObstacleTemplates.SolidOrder;
        });
        var crackObject = new GameObject(root.Runtime, "Crack", root.Transform);
        var crack = crackObject.AddComponent<BoardSprite>(s => s.SortingOrder = ObstacleTemplates.SolidOrder + 1);
        crackObject.SetActive(false);
        return root.AddComponent<SoilCell>(c => c._crack = crack);
    }

    /// <summary>Hits left 5 shows the whole soil; 4 to 1 a deeper crack each.</summary>
    public void ShowStage(int hitsLeft)
    {
        if (_crack is null || hitsLeft <= 0)
            return;
        var stage = Math.Clamp(SoilObstacle.MAX_HITS - hitsLeft, 0, 4);
        _crack.GameObject.SetActive(stage > 0);
        if (stage > 0)
            _crack.SpriteAddress = SoilObstacle.CrackSprite + stage;
    }

    public void Clear()
    {
        Tweens.Kill(GameObject, complete: true);
        Tweens.To(() => 1f, s => Transform.LocalScale = new Vector3(s, s, 1), 0.05f, Obstacle.HitPunchSeconds, GameObject)
            .OnComplete(() => GameObject.SetActive(false));
    }
}
