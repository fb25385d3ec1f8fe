using Engine.UI;

namespace Common.TutorialKit;

/// <summary>Builds the speaking character of a popup: the parts its data names, laid out against the panel; the others are left out.</summary>
public static class TutorialCharacterParts
{
    public const string BubbleName = "CharacterBubble";
    public const string NameplateName = "CharacterNameplate";
    public const string TailName = "CharacterTail";

    /// <summary>The tail first, so that the panel's edge and the character stand over it; then the character and its nameplate.</summary>
    public static void Build(RectTransform panel, CharacterizationData data)
    {
        if (data.Components.HasFlag(CharacterizationType.Tail))
            Part(panel, TailName, data.TailComponent);
        if (data.Components.HasFlag(CharacterizationType.Bubble))
            Part(panel, BubbleName, data.BubbleComponent);
        if (data.Components.HasFlag(CharacterizationType.Nameplate) && Part(panel, NameplateName, data.NameplateComponent) is { } plate)
        {
            var label = UiParts.Label(UiParts.Stretched("Name", plate.RectTransform), data.NameplateComponent.TextData, 26, colour: Engine.Rendering.Color.White);
            label.RectTransform.Stretch(12, 12, 6, 6);
        }
    }

    private static Image? Part(RectTransform panel, string name, CharacterizationComponent part)
    {
        var rect = UiParts.Rect(name, panel, 0, 0, part.Size.X, part.Size.Y);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (part.AnchorMin, part.AnchorMax, part.Pivot);
        rect.AnchoredPosition = part.LocalPosition;
        rect.Transform.LocalScale = part.LocalScale;
        if (string.IsNullOrEmpty(part.Image))
            return rect.GameObject.AddComponent<Image>(i => (i.Color, i.RaycastTarget) = (Engine.Rendering.Color.Clear, false));
        var image = UiParts.Art(rect, part.Image, name == NameplateName ? ImageType.Sliced : ImageType.Simple);
        (image.PreserveAspect, image.RaycastTarget) = (name != NameplateName, false);
        return image;
    }
}
