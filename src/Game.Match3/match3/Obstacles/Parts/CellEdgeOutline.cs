using Engine.Rendering;

namespace Match3;

/// <summary>The outline of one cell of an area (a jelly patch, a treasure map): a strip along each side whose neighbour lies
/// outside the area, so joined cells draw one border around the whole area.</summary>
public sealed class CellEdgeOutline : Component
{
    public const string EdgeSpriteAddress = "art/obstacles/cell_edge";

    /// <summary>The sides in neighbour order, with the 3 x 3 index of the neighbour and the turn of the strip (drawn along the top).</summary>
    private static readonly (string Name, int X, int Y, float Turn)[] Sides =
        [("EdgeLeft", 0, 1, 90f), ("EdgeUp", 1, 2, 0f), ("EdgeRight", 2, 1, 270f), ("EdgeDown", 1, 0, 180f)];

    /// <summary>Adds the four strips, hidden until the first <see cref="Build"/>.</summary>
    public static CellEdgeOutline AddTo(Transform parent, int sortingOrder, Color colour)
    {
        var root = new GameObject(parent.GameObject.Runtime, "Outline", parent);
        foreach (var side in Sides)
        {
            var strip = new GameObject(root.Runtime, side.Name, root.Transform);
            strip.Transform.LocalRotation = side.Turn;
            strip.AddComponent<BoardSprite>(s =>
            {
                s.SpriteAddress = EdgeSpriteAddress;
                s.SortingOrder = sortingOrder;
                s.Color = colour;
            });
            strip.SetActive(false);
        }
        return root.AddComponent<CellEdgeOutline>();
    }

    /// <summary>Which sides show a strip, in the order left, up, right, down.</summary>
    public IReadOnlyList<bool> ShownSides => Sides.Select(s => Transform.Find(s.Name)?.GameObject.ActiveSelf == true).ToList();

    /// <summary>Shows the strip of every side whose neighbour flag, indexed [dx + 1, dy + 1], is false.</summary>
    public void Build(bool[,] adjacency)
    {
        foreach (var side in Sides)
            Transform.Find(side.Name)?.GameObject.SetActive(!adjacency[side.X, side.Y]);
    }

    /// <summary>Moves every strip to a new sorting order, for layers drawn behind a cover.</summary>
    public void SetSortingOrder(int order)
    {
        foreach (var sprite in GameObject.GetComponentsInChildren<BoardSprite>(includeInactive: true))
            sprite.SortingOrder = order;
    }
}
