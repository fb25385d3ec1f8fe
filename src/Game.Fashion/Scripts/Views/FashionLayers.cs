using Engine.Rendering;

namespace Fashion;

/// <summary>The layers avatar rendering uses: the sorting layer of bodies and pieces, the render layers of the normal and
/// baking passes, and the drawing order of the slots inside the sorting layer (background at the back, wig in front).</summary>
public static class FashionLayers
{
    public const string GAME_BACKGROUND_SORTING_LAYER = "GameBackground";
    public const int GAME_CHARACTER_LAYER = 8;
    public const int PROFILE_ICON_PASS_LAYER = 9;
    public const int AVATAR_PASS_LAYER = 10;
    public const int CLOTHING_ICON_BAKER_PASS_LAYER = 11;
    public const int PLATTER_LAYER = 12;
    public const int BODY_ORDER = 0;

    public static int SlotOrder(FashionPieceSlot slot) => slot switch
    {
        FashionPieceSlot.Background => -100,
        FashionPieceSlot.Bottom => 10,
        FashionPieceSlot.Top => 20,
        FashionPieceSlot.Dress => 25,
        FashionPieceSlot.Shoes => 30,
        FashionPieceSlot.Lips => 40,
        FashionPieceSlot.Eyes => 45,
        FashionPieceSlot.Wig => 50,
        _ => 5,
    };

    /// <summary>Makes sure the avatar's sorting layer exists, after the layers already set.</summary>
    public static void EnsureSortingLayer(SortingLayers layers)
    {
        if (!layers.Names.Contains(GAME_BACKGROUND_SORTING_LAYER))
            layers.Set([.. layers.Names, GAME_BACKGROUND_SORTING_LAYER]);
    }

    /// <summary>Moves an object and all its descendants, inactive ones included, onto a render layer.</summary>
    public static void SetLayerRecursively(Engine.Core.GameObject root, int layer)
    {
        root.Layer = layer;
        var children = root.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            SetLayerRecursively(children[i].GameObject, layer);
    }
}
