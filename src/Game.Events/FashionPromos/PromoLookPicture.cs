using Engine.UI;

namespace Fashion;

/// <summary>A look's full-body picture on a promotion's button or header, taking no taps.</summary>
public static class PromoLookPicture
{
    public static FashionOutfitUIView Add(RectTransform parent, float x, float y, float width, float height)
    {
        var look = UiParts.Rect("Look", parent, x, y, width, height);
        var image = look.GameObject.AddComponent<RawImage>(r => r.RaycastTarget = false);
        return look.GameObject.AddComponent<FashionOutfitUIView>(v =>
        {
            v.RawImage = image;
            v.TexSize = (168, 256);
            v.SnapshotType = FashionOutfitViewSnapshotType.FULL_BODY;
        });
    }
}
