using Engine.Logging;
using Engine.UI;

namespace Common.TutorialKit;

/// <summary>The custom popup templates tutorials may show instead of the standard panel, by name. A template lays itself out on
/// the screen and answers the label that takes the popup's text, or none.</summary>
public static class TutorialPopupTemplates
{
    public const string StylistCard = "StylistCard";

    private static readonly Dictionary<string, Func<RectTransform, TextElement?>> Builders = new(StringComparer.Ordinal)
    {
        [StylistCard] = BuildStylistCard,
    };

    public static IReadOnlyCollection<string> Names => Builders.Keys;

    /// <summary>Builds the named template under the popup; false (logged) when no template has that name.</summary>
    public static bool TryBuild(string name, RectTransform popup, out TextElement? text)
    {
        text = null;
        if (!Builders.TryGetValue(name, out var build))
        {
            Log.Error($"{TutorialManager.LOG_CODE}No custom popup template named '{name}'; known: {string.Join(", ", Builders.Keys)}. The standard panel is shown");
            return false;
        }
        text = build(popup);
        return true;
    }

    /// <summary>A wide card low on the screen: the stylist's portrait on a teal disc at its left, her nameplate above, the text beside her.</summary>
    private static TextElement BuildStylistCard(RectTransform popup)
    {
        var card = UiParts.Rect(StylistCard, popup, 0, 0, 500, 200);
        (card.AnchorMin, card.AnchorMax, card.Pivot) = (new(0.5f, 0), new(0.5f, 0), new(0.5f, 0));
        card.AnchoredPosition = new(0, 150);
        UiParts.Art(card, "art/ui/panel").RaycastTarget = false;
        var disc = UiParts.Icon(card, "art/ui/badge_teal", -168, 14, 150);
        disc.RaycastTarget = false;
        UiParts.Icon(card, "art/tutorial/stylist", -168, 28, 164).RaycastTarget = false;
        var plate = UiParts.Rect("Nameplate", card, -168, -74, 130, 40);
        UiParts.Art(plate, "art/ui/button_pink").RaycastTarget = false;
        UiParts.Label(UiParts.Stretched("Name", plate), "Mila", 26, colour: Engine.Rendering.Color.White).RectTransform.Stretch(12, 12, 6, 6);
        var label = UiParts.Label(UiParts.Rect("Text", card, 78, 0, 320, 170), "", 26);
        label.RaycastTarget = false;
        return label;
    }
}
