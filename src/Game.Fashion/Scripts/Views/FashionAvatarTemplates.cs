using System.Numerics;
using Engine.Animation;
using Engine.Rendering;

namespace Fashion;

/// <summary>The avatar templates that are editor data of the fashion manager: the body per size and status, the default
/// pieces for empty face slots, and the dressed-avatar template with its slot parents, all drawn from the built-in art. A dressed
/// avatar is the bare body plus a "BaseTop" layer (the leotard's top), which the body shows as its Top part while no top or dress is worn.</summary>
public static class FashionAvatarTemplates
{
    public const string ART_FOLDER = "art/fashion/";
    public static readonly string[] SkinNames = ["light", "medium", "tan", "deep"];

    private const int HairOrder = 47;
    private const string EyesSprite = ART_FOLDER + "eyes";
    private const string IrisSprite = ART_FOLDER + "eyes_iris";

    /// <summary>Body sprites are named by size and skin; the hair styles by the base style they are painted from.</summary>
    public static string BodySpriteAddress(FashionAvatarSize size, string skin) => $"{ART_FOLDER}body_{size}_{skin}";

    /// <summary>The top half of the body's leotard, a layer over the body that a top or a dress hides.</summary>
    public static string BaseTopSpriteAddress(FashionAvatarSize size) => $"{ART_FOLDER}base_top_{size}";

    /// <summary>The avatar editor's picture of a body size, the undressed body in the medium skin.</summary>
    public static string BodyIconAddress(FashionAvatarSize size) => $"{ART_FOLDER}body_size_{size}";

    /// <summary>Every style has a picture of its own, so no two options of the editor look alike.</summary>
    public static string HairSpriteAddress(FashionAvatarHair hair) => ART_FOLDER + "hair_" + hair switch
    {
        FashionAvatarHair.AfroBuzz => "afro_buzz",
        FashionAvatarHair.Curly => "curly",
        FashionAvatarHair.Short => "pixie",
        FashionAvatarHair.Mullet => "mullet",
        FashionAvatarHair.Beanie => "bun",
        FashionAvatarHair.Cornrows => "ponytail",
        FashionAvatarHair.Bob => "bob",
        _ => "long",
    };

    /// <summary>The default pieces: a pink smile, so an outfit without make-up still has a mouth. The eyes are the body's own.</summary>
    public static readonly IReadOnlyList<(FashionPieceSlot Slot, string Sprite)> DefaultPieces =
        [(FashionPieceSlot.Lips, "art/clothing/lips_smile_pink")];

    /// <summary>The drawing order inside a dressed avatar, back to front; the body stands between background and bottom.</summary>
    public static readonly FashionPieceSlot[] SlotOrder =
        [FashionPieceSlot.Background, FashionPieceSlot.Bottom, FashionPieceSlot.Top, FashionPieceSlot.Dress, FashionPieceSlot.Shoes,
         FashionPieceSlot.Lips, FashionPieceSlot.Eyes, FashionPieceSlot.Wig];

    /// <summary>The built-in sprites a body built for <paramref name="body"/> shows, with the default pieces beside it.</summary>
    public static IEnumerable<string> SpritesShownBy(FashionAvatarData body) =>
        [EyesSprite, IrisSprite, BodySpriteAddress(body.Size, SkinNames[FashionAvatarView.SkinIndex(body.SkinTone, SkinNames.Length)]),
         BaseTopSpriteAddress(body.Size), HairSpriteAddress(body.Hair), .. DefaultPieces.Select(piece => piece.Sprite)];

    public static FashionAvatarView BuildBody(FashionAvatarSize size, Func<string, Sprite> sprite, Transform parent)
    {
        var runtime = parent.GameObject.Runtime;
        var root = new GameObject(runtime, $"Body_{size}", parent);
        var view = root.AddComponent<FashionAvatarView>();
        var body = new GameObject(runtime, "Body", root.Transform).AddComponent<SpriteRenderer>(r => r.SortingOrder = FashionLayers.BODY_ORDER);
        view.BodyRenderer = body;
        var baseTop = new GameObject(runtime, "BaseTop", root.Transform);
        baseTop.AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingOrder) = (sprite(BaseTopSpriteAddress(size)), FashionLayers.BODY_ORDER + 1));
        // Only the skin and hair the avatar wears are loaded; each painted body is a large texture.
        view.SpriteAt = sprite;
        view.SkinAddresses = [.. SkinNames.Select(skin => BodySpriteAddress(size, skin))];
        AddMarkers(view.TorsoOptions, root, "Torso");
        AddMarkers(view.HipOptions, root, "Hips");
        var hairRoot = new GameObject(runtime, "Hair", root.Transform);
        foreach (var hair in Enum.GetValues<FashionAvatarHair>())
        {
            var option = new GameObject(runtime, hair.ToString(), hairRoot.Transform);
            option.AddComponent<SpriteRenderer>(r => r.SortingOrder = HairOrder);
            view.HairOptions.Add(hair, option);
            view.HairAddresses[hair] = HairSpriteAddress(hair);
        }
        view.DefaultViews.Add(FashionPieceSlot.Top, baseTop);
        view.DefaultViews.Add(FashionPieceSlot.Wig, hairRoot);
        view.DefaultViews.Add(FashionPieceSlot.Eyes, BuildEyes(view, sprite, root));
        return view;
    }

    /// <summary>The bare eyes, shown while no eye piece is worn, with the irises over them that take the eye colour.</summary>
    private static GameObject BuildEyes(FashionAvatarView view, Func<string, Sprite> sprite, GameObject root)
    {
        var eyes = new GameObject(root.Runtime, "Eyes", root.Transform);
        var order = FashionLayers.SlotOrder(FashionPieceSlot.Eyes);
        eyes.AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingOrder) = (sprite(EyesSprite), order));
        view.IrisRenderer = new GameObject(root.Runtime, "Irises", eyes.Transform).AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingOrder) = (sprite(IrisSprite), order + 1));
        return eyes;
    }

    /// <summary>The name in a default piece's identifier.</summary>
    public const string DEFAULT_PIECE_NAME = "Default";

    public static FashionPieceView BuildDefaultPiece(FashionPieceSlot slot, Sprite sprite, Transform parent)
    {
        var runtime = parent.GameObject.Runtime;
        var root = new GameObject(runtime, "Default" + slot, parent);
        var view = root.AddComponent<FashionPieceView>();
        view.TemplateData = new FashionPieceData(new FashionPieceIdentifier(slot, DEFAULT_PIECE_NAME), 1);
        new GameObject(runtime, "Base", root.Transform).AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingOrder) = (sprite, FashionLayers.SlotOrder(slot)));
        return view;
    }

    /// <summary>A dressed avatar with one slot parent per slot and a body parent, at the given place. The body and its
    /// pieces stand on a pose that the view's animator moves; the background stays still behind it.</summary>
    public static FashionOutfitView BuildOutfitView(Runtime runtime, string name, Transform? parent, Vector3 position)
    {
        var root = new GameObject(runtime, name, parent);
        root.Transform.LocalPosition = position;
        var view = root.AddComponent<FashionOutfitView>();
        var background = new GameObject(runtime, FashionPieceSlot.Background + "Parent", root.Transform);
        var pose = new GameObject(runtime, "Pose", root.Transform);
        view.Animator = pose.AddComponent<Animator>(a => a.Controller = FashionOutfitAnimations.Build());
        view.AvatarParent = new GameObject(runtime, "AvatarParent", pose.Transform).Transform;
        foreach (var slot in SlotOrder)
            view.SlotParents.Add(new SlotParent(slot, slot == FashionPieceSlot.Background ? background.Transform : new GameObject(runtime, slot + "Parent", pose.Transform).Transform));
        return view;
    }

    private static void AddMarkers<TKey>(EnumOptions<TKey> options, GameObject root, string name) where TKey : struct, Enum
    {
        var group = new GameObject(root.Runtime, name, root.Transform);
        foreach (var key in Enum.GetValues<TKey>())
            options.Add(key, new GameObject(root.Runtime, key.ToString(), group.Transform));
    }
}
