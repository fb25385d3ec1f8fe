using System.Numerics;
using Engine.Rendering;

namespace Fashion;

/// <summary>The template of a piece view, made from the piece's worn sprite: one child per level ("Base", "Level1", ...),
/// each showing the sprite, upgraded levels with as many sparkles as their level step.</summary>
public sealed class FashionItemTemplate(string address, FashionPieceSlot slot, Sprite sprite, int levelCount, Sprite? sparkle)
{
    private static readonly Vector2[] SparkleSpots = [new(-1.3f, 1.2f), new(1.35f, 0.4f), new(-1.1f, -1.5f), new(1.2f, -2.4f), new(0.2f, 2.9f)];

    public string Address { get; } = address;
    public FashionPieceSlot Slot { get; } = slot;
    public Sprite Sprite { get; } = sprite;

    /// <summary>The number of level children: the piece's maximum level.</summary>
    public int LevelCount { get; } = slot == FashionPieceSlot.Background ? 1 : Math.Max(1, levelCount);

    public GameObject Instantiate(Transform? parent)
    {
        var runtime = parent?.GameObject.Runtime ?? Runtime.Current;
        var root = new GameObject(runtime, Address[(Address.LastIndexOf('/') + 1)..], parent);
        for (var level = 1; level <= LevelCount; level++)
        {
            var child = new GameObject(runtime, FashionPieceView.ChildNameForLevel(level), root.Transform);
            child.AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingOrder) = (Sprite, FashionLayers.SlotOrder(Slot)));
            for (var i = 0; i < level - 1 && sparkle is not null; i++)
            {
                var spot = SparkleSpots[i % SparkleSpots.Length];
                var twinkle = new GameObject(runtime, "Sparkle", child.Transform);
                twinkle.Transform.LocalPosition = new Vector3(spot, 0);
                twinkle.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
                twinkle.AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingOrder) = (sparkle, FashionLayers.SlotOrder(Slot) + 1));
            }
        }
        return root;
    }
}
