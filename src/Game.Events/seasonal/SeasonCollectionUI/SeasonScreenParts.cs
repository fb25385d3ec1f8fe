using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Pieces the season collection screens share: their layers (under the piece info and what's-inside dialogs that
/// their items and chests open), the header and the token balance.</summary>
public static class SeasonScreenParts
{
    public const int DialogSortingOrder = 102;
    public const int ReminderSortingOrder = 104;
    public const int NestedSortingOrder = 106;
    public const int ChestSortingOrder = 108;
    public const int InfoSortingOrder = 112;

    /// <summary>The season's name, then its time left (or that it is over) in a pill under it.</summary>
    public static SeasonHeader Header(RectTransform frame, float y)
    {
        var rect = UiParts.Rect("SeasonHeader", frame, 0, y, frame.SizeDelta.X - 120, 90);
        var title = UiParts.Label(UiParts.Rect("Title", rect, 0, 20, frame.SizeDelta.X - 140, 48), "", 34, colour: Color.White);
        title.RaycastTarget = false;
        var timer = SeasonPassUiParts.Timer(rect, 0, -26, 190);
        var status = SeasonPassUiParts.Pill(rect, "Status", "art/ui/button_grey", 0, -26, 190, SeasonHeader.EndedText, 22);
        return rect.GameObject.AddComponent<SeasonHeader>(h =>
        {
            h.TitleText = title;
            h.TimerView = timer;
            h.StatusText = status;
            h.SkinningUI = rect.GameObject.AddComponent<Common.Skinning.SkinningUI>();
        });
    }

    /// <summary>The season's portrait in the header's top-left corner.</summary>
    public static SeasonPortrait Portrait(RectTransform frame) => Portrait(frame, -frame.SizeDelta.X / 2 + 64, frame.SizeDelta.Y / 2 - 78, 70);

    /// <summary>The season's portrait: the full picture, or the small token icon when the skin has none.</summary>
    public static SeasonPortrait Portrait(RectTransform parent, float x, float y, float size)
    {
        var rect = UiParts.Rect("Portrait", parent, x, y, size, size);
        var small = UiParts.Icon(rect, SeasonTokenArt.DefaultAddress, 0, 0, size * 0.86f);
        var full = UiParts.Icon(rect, "art/icons/crown", 0, 0, size);
        return rect.GameObject.AddComponent<SeasonPortrait>(p => (p.SmallIcon, p.FullImage) = (small, full));
    }

    /// <summary>A pill with the token picture and the season's balance.</summary>
    public static TokenAmountUI Tokens(RectTransform parent, float x, float y)
    {
        var pill = UiParts.Rect("Tokens", parent, x, y, 150, 44);
        UiParts.Art(pill, "art/ui/button_blue").RaycastTarget = false;
        var icon = UiParts.Icon(pill, SeasonTokenArt.DefaultAddress, -50, 0, 38);
        var amount = UiParts.Label(UiParts.Rect("Amount", pill, 18, 2, 96, 34), "0", 24, colour: Color.White);
        amount.RaycastTarget = false;
        return pill.GameObject.AddComponent<TokenAmountUI>(t => (t.TokensAmountText, t.TokenImage) = (amount, icon));
    }

    /// <summary>A masked, vertically scrolled list whose content stacks its children from the top and grows to hold them.</summary>
    public static RectTransform ScrollList(RectTransform parent, string name, float x, float y, float width, float height, float spacing)
    {
        var viewport = UiParts.Rect(name, parent, x, y, width, height);
        viewport.GameObject.AddComponent<RectMask>();
        viewport.GameObject.AddComponent<Image>(i => i.Color = Color.White.WithAlpha(1));
        var content = UiParts.Rect("Content", viewport, 0, 0, width, height);
        content.AnchorMin = content.AnchorMax = new System.Numerics.Vector2(0.5f, 1);
        content.Pivot = new System.Numerics.Vector2(0.5f, 1);
        content.GameObject.AddComponent<VerticalLayoutGroup>(l =>
        {
            l.Spacing = spacing;
            l.ChildAlignment = TextAnchor.UpperCenter;
            l.ChildForceExpandHeight = false;
            l.ChildForceExpandWidth = false;
        });
        content.GameObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        viewport.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = content;
            s.Viewport = viewport;
            s.Horizontal = false;
            s.MovementType = MovementType.Clamped;
        });
        return content;
    }
}
