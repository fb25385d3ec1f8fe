/*
 * Lays out a clipped, sideways-scrolling road and wires its parts into a
 * QVDProfileRewardRoadDisplayController. Build makes the viewport, the bar and empty containers
 * for markers and cards, but no milestone card or marker itself; it hands the controller functions
 * that make them. RewardRoadDialogController calls Build while creating the dialog, and the
 * controller's Init on the first opening.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>Builds the reward road's sideways track: the bar with the player's crowns, a marker per milestone, the cards and the
/// looping card with its crate, in a scroll that moves only sideways.</summary>
public static class RewardRoadTrack
{
    public const float Width = 436;
    public const float Height = 420;
    /// <summary>
    /// Centred 40 below the middle of the 420 high track, the cards' area runs from -210, the
    /// track's bottom edge, to 130, just under the bar, whose lower edge is at 137.
    /// </summary>
    private const float CardsHeight = 340;

    /// <summary>The track centred at <paramref name="y"/> in <paramref name="parent"/>; its controller sits on the parent.</summary>
    public static (QVDProfileRewardRoadDisplayController Track, ScrollRect Scroll) Build(RectTransform parent, float y, RewardRoadBonusLine bonus)
    {
        var viewport = UiParts.Rect("Track", parent, 0, y, Width, Height);
        viewport.GameObject.AddComponent<RectMask>();
        // Gives the viewport a surface that pointers can hit, so a drag can start in the gaps
        // between cards; the tiny alpha keeps it practically unseen.
        viewport.GameObject.AddComponent<Image>(i => i.Color = Color.White.WithAlpha(1));
        var content = UiParts.Rect("Content", viewport, 0, 0, Width, Height);
        // Anchor and pivot on the left edge make any change of width extend to the right, so the
        // start of the road stays in place. The bar is anchored the same way to keep in step.
        content.AnchorMin = new Vector2(0, 0.5f);
        content.AnchorMax = new Vector2(0, 0.5f);
        content.Pivot = new Vector2(0, 0.5f);
        var bar = UiParts.Rect("Bar", content, 0, 150, Width, 26);
        bar.AnchorMin = new Vector2(0, 0.5f);
        bar.AnchorMax = new Vector2(0, 0.5f);
        bar.Pivot = new Vector2(0, 0.5f);
        UiParts.Art(bar, "art/ui/progress_background").RaycastTarget = false;
        var fill = UiParts.Art(UiParts.Stretched("Fill", bar), "art/ui/progress_fill", ImageType.Filled);
        fill.RaycastTarget = false;
        var marker = UiParts.Rect("ScoreMarker", bar, 0, 0, 56, 56);
        UiParts.Art(marker, "art/ui/badge_gold", ImageType.Simple).RaycastTarget = false;
        var score = UiParts.Label(UiParts.Rect("Score", marker, 0, 2, 44, 36), "0", 22, colour: Color.White);
        var markers = UiParts.Stretched("Markers", content);
        var cards = UiParts.Rect("Cards", content, 0, -40, Width, CardsHeight);
        cards.AnchorMin = new Vector2(0, 0.5f);
        cards.AnchorMax = new Vector2(1, 0.5f);
        // With anchors at both sides, the size's X is added to the parent's width. Zero makes the
        // area exactly as wide as the content; keeping 436 would make it 436 wider.
        cards.SizeDelta = new Vector2(0, CardsHeight);
        var scroll = viewport.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = content;
            s.Viewport = viewport;
            s.Vertical = false;
            s.MovementType = MovementType.Clamped;
        });
        var track = parent.GameObject.AddComponent<QVDProfileRewardRoadDisplayController>(t =>
        {
            t.ContentTransform = content;
            t.ViewportTransform = viewport;
            t.BarTransform = bar;
            t.BarFill = fill;
            t.ProgressMarkerText = score;
            t.MilestoneMarkersParent = markers;
            t.MilestoneRewardDisplayParent = cards;
            t.ViewBonusText = bonus.ViewBonus;
            t.EventBonusText = bonus.EventBonus;
            t.EventBonusLogo = bonus.EventLogo;
            t.MilestoneRewardDisplayPrefab = RewardRoadCards.Milestone;
            // Captures the controller because Looping also stores the crate images on it; they are
            // assigned only once this function has run.
            t.LoopingMilestoneRewardDisplayPrefab = parent => Looping(parent, t);
            t.MilestoneMarkerPrefab = Marker;
        });
        track.ProgressMarkerTransforms.Add(marker);
        return (track, scroll);
    }

    /// <summary>The looping card, with the crate that opens when loops wait to be collected.</summary>
    private static RewardRoadLoopingMilestoneDisplay Looping(RectTransform parent, QVDProfileRewardRoadDisplayController track)
    {
        var card = RewardRoadCards.Looping(parent);
        var rect = card.GetComponent<RectTransform>()!;
        // Both crates sit at the same spot, centred 8 above the card's top edge (125 + 8 = 133),
        // so swapping which one is active looks like the crate opening or closing.
        track.CrateClosedSprite = UiParts.Icon(rect, ChestVisuals.ClosedArt, 0, RewardRoadCards.Height / 2 + 8, 54).GameObject;
        track.CrateOpenedSprite = UiParts.Icon(rect, ChestVisuals.OpenArt, 0, RewardRoadCards.Height / 2 + 8, 54).GameObject;
        return card;
    }

    /// <summary>A tick on the bar at a milestone, with the crowns it needs.</summary>
    private static RectTransform Marker(RectTransform parent, int crowns)
    {
        // Starts at X 0, with only its height settled: 112 puts it between 97 and 127, below the
        // bar.
        var marker = UiParts.Rect("Marker", parent, 0, 112, 70, 30);
        UiParts.Art(marker, "art/ui/badge_teal").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Crowns", marker, 0, 1, 60, 26), crowns.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), 18, colour: Color.White);
        return marker;
    }
}
