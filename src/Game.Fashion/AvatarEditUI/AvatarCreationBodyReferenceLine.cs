using System.Numerics;
using Engine.UI;

namespace Fashion;

/// <summary>The body sizes drawn again above the dark overlay, where the size toggles stand and as far apart; it takes no taps,
/// so a tap on a size reaches the toggle beneath.</summary>
public sealed class AvatarCreationBodyReferenceLine : Component
{
    private readonly List<GameObject> _items = [];

    public bool IsShowing => GameObject.ActiveSelf;

    /// <summary>Copies the toggles of <paramref name="line"/> and stands over it, <paramref name="spacing"/> between them.</summary>
    public void Show(RectTransform line, float spacing, AvatarCreationOverlayLayer layer)
    {
        foreach (var item in _items)
            Destroy(item);
        _items.Clear();
        var toggles = line.GameObject.GetComponentsInChildren<AvatarEditToggle>();
        for (var i = 0; i < toggles.Count; i++)
            _items.Add(Copy(toggles[i], (i - (toggles.Count - 1) / 2f) * (toggles[i].GetComponent<RectTransform>()!.SizeDelta.X + spacing)));
        layer.Place(GetComponent<RectTransform>()!, line.Size, line.CanvasPivot);
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    private GameObject Copy(AvatarEditToggle toggle, float x)
    {
        var size = toggle.GetComponent<RectTransform>()!.SizeDelta;
        var art = AvatarEditToggleArt.Build(this, "Reference_" + toggle.Index, size.X);
        (art.Rect.SizeDelta, art.Rect.AnchoredPosition, art.Background.RaycastTarget) = (size, new Vector2(x, 0), false);
        art.Selected.SetActive(false);
        art.Caption.Text = toggle.Caption?.Text ?? "";
        if (toggle.Icon is { } icon)
        {
            art.Icon.GameObject.SetActive(icon.GameObject.ActiveSelf);
            (art.Icon.Sprite, art.Icon.Color) = (icon.Sprite, icon.Color);
        }
        return art.Rect.GameObject;
    }
}
