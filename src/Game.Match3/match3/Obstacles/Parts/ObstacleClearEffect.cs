/*
 * Builds a separate root object holding copies of the visible sprites, then lets one tween scale
 * the root and fade the copies until the root is destroyed. The copies do not depend on the source
 * objects afterwards, so a caller can hide its drawings right after Spawn, but not before, since
 * hidden sprites are skipped.
 */
using System.Numerics;
using Engine.Animation;

namespace Match3;

/// <summary>Copies of an obstacle's visible drawings that swell and fade once, then remove their object.</summary>
public sealed class ObstacleClearEffect : Component
{
    public const float Seconds = 0.3f;
    public const float EndScale = 1.45f;

    private readonly List<BoardSprite> _sprites = [];

    /// <summary>Leaves the effect at the drawings' world position; nothing when there is nothing to copy.</summary>
    public static ObstacleClearEffect? Spawn(Component owner, Transform? drawings, float seconds = Seconds)
    {
        if (drawings is null)
            return null;
        var visible = drawings.GameObject.GetComponentsInChildren<BoardSprite>().Where(s => s.GameObject.ActiveInHierarchy && s.Visible).ToList();
        if (visible.Count == 0)
            return null;
        var parent = Board.Instance?.BoardView?.ExplodingObstaclesParent;
        var root = new GameObject(owner.Runtime, "Cleared_" + owner.GameObject.Name, parent);
        root.Transform.Position = drawings.Position;
        var effect = root.AddComponent<ObstacleClearEffect>();
        foreach (var source in visible)
        {
            var copy = new GameObject(owner.Runtime, source.GameObject.Name, root.Transform);
            copy.Transform.Position = source.Transform.Position;
            // Dividing by the root's world scale keeps the copy at its source's size under a
            // scaled parent: source 2 under root 0.5 gives local 4.
            copy.Transform.LocalScale = source.Transform.LossyScale / root.Transform.LossyScale;
            copy.Transform.Rotation = source.Transform.Rotation;
            effect._sprites.Add(copy.AddComponent<BoardSprite>(s =>
            {
                s.SpriteAddress = source.SpriteAddress;
                s.SortingOrder = source.SortingOrder + 1;
                s.Color = source.Color;
            }));
        }
        effect.Play(seconds);
        return effect;
    }

    private void Play(float seconds)
    {
        // The starting colours are kept so each step fades from the original alpha, not the
        // already lowered one: 200 at t = 0.5 gives 100.
        var colours = _sprites.Select(s => s.Color).ToList();
        Tweens.To(() => 0f, t =>
        {
            var scale = 1f + (EndScale - 1f) * t;
            Transform.LocalScale = new Vector3(scale, scale, 1);
            for (var i = 0; i < _sprites.Count; i++)
                _sprites[i].Color = colours[i] with { A = (byte)(colours[i].A * (1 - t)) };
        }, 1f, seconds, GameObject).SetEase(Ease.OutCubic).OnComplete(() => Runtime.Destroy(GameObject));
    }
}
