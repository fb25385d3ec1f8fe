/*
 * Stacks the layer sprites as stretched children of one root in array order, so later clothing
 * covers earlier layers and the body has to stay first.
 */
using Engine.UI;

namespace Fashion;

/// <summary>The stylist who hosts the avatar creation: a dressed figure drawn from the built-in body and clothing layers.</summary>
public static class AvatarCreationStylist
{
    private static readonly string[] Layers =
    [
        "art/avatar/body_deep", "art/clothing/bottom_trousers_black", "art/clothing/top_blazer_red", "art/clothing/shoes_heels_black",
        "art/clothing/lips_bold_red", "art/clothing/eyes_cateye_brown", "art/clothing/wig_bun_pink",
    ];

    public static RectTransform Build(Component parent, float x, float y, float height)
    {
        var root = UiParts.Rect("Stylist", parent, x, y, height / 2, height);
        foreach (var layer in Layers)
        {
            // The child is named after the last part of the path: "art/avatar/body_deep" gives
            // "body_deep". Without a slash, LastIndexOf returns -1 and the whole string is used.
            var image = UiParts.Art(UiParts.Stretched(layer[(layer.LastIndexOf('/') + 1)..], root), layer, ImageType.Simple);
            (image.PreserveAspect, image.RaycastTarget) = (true, false);
        }
        root.GameObject.SetActive(false);
        return root;
    }
}
