/*
 * Builds and opens the reward road popup. Create lays out a viewport with a sideways-scrolling
 * content strip that holds the bar, the milestone markers and the cards, then hands these parts
 * and three factory methods to the track controller, which does the display work. OpenDialog
 * drives that controller: Init on the first opening, RecalculateDisplays afterwards. Create must
 * therefore have set Track before the dialog is opened.
 */
using System.Numerics;
using Common;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.App;

/// <summary>The reward road dialog of the profile: the crown track in a sideways scroll, the player's crowns on the bar and the
/// view bonus underneath. The track is set up on the first opening and recalculated on every later one.</summary>
public sealed class RewardRoadDialogController : BasePopupDialogController
{
    public const string ObjectName = "RewardRoadDialog";
    private const float ViewportWidth = 460;
    private const float TrackHeight = 420;
    private const float CardsHeight = 340;

    /// <summary>
    /// Belongs to this dialog instance, so a newly created dialog initialises its track again.
    /// </summary>
    private bool _initialized;

    public QVDProfileRewardRoadDisplayController? Track { get; set; }
    public ScrollRect? Scroll { get; set; }

    public static RewardRoadDialogController Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<RewardRoadDialogController>(runtime, ObjectName, "Reward Road", 500, 720, 215);
        var frame = dialog.Frame!;
        UiParts.Label(UiParts.Rect("Hint", frame, 0, 262, 440, 30), "Collect fashion pieces to earn crowns", 20, bold: false);
        var viewport = UiParts.Rect("Track", frame, 0, 0, ViewportWidth, TrackHeight);
        viewport.GameObject.AddComponent<RectMask>();
        // Gives the viewport a surface for the pointer to hit, so that a drag can also start
        // between the cards; the bar's art has its raycasts switched off.
        viewport.GameObject.AddComponent<Image>(i => i.Color = Color.White.WithAlpha(1));
        var content = UiParts.Rect("Content", viewport, 0, 0, ViewportWidth, TrackHeight);
        // Anchors and pivot lie on the left edge, so widening the strip extends it to the right
        // and the start of the road stays in place.
        content.AnchorMin = new Vector2(0, 0.5f);
        content.AnchorMax = new Vector2(0, 0.5f);
        content.Pivot = new Vector2(0, 0.5f);
        var bar = UiParts.Rect("Bar", content, 0, 150, ViewportWidth, 26);
        // Pinned to the left like the content, so the bar and the strip grow from the same edge.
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
        var cards = UiParts.Rect("Cards", content, 0, -40, ViewportWidth, CardsHeight);
        cards.AnchorMin = new Vector2(0, 0.5f);
        cards.AnchorMax = new Vector2(1, 0.5f);
        // The anchors stretch across the parent, so the x value is added to the content's width: 0
        // keeps the cards exactly as wide as the content. The 460 given at creation would make
        // them 920 wide in a 460 strip. The height is not stretched, so y is the real height.
        cards.SizeDelta = new Vector2(0, CardsHeight);
        var bonus = UiParts.Label(UiParts.Rect("ViewBonus", frame, 0, -250, 440, 34), "", 24);
        dialog.Scroll = viewport.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = content;
            s.Viewport = viewport;
            s.Vertical = false;
            // Clamped stops the strip at its ends, without the overshoot of an elastic scroll.
            s.MovementType = MovementType.Clamped;
        });
        dialog.Track = frame.GameObject.AddComponent<QVDProfileRewardRoadDisplayController>(t =>
        {
            t.ContentTransform = content;
            t.ViewportTransform = viewport;
            t.BarTransform = bar;
            t.BarFill = fill;
            t.ProgressMarkerText = score;
            t.MilestoneMarkersParent = markers;
            t.MilestoneRewardDisplayParent = cards;
            t.ViewBonusText = bonus;
            t.MilestoneRewardDisplayPrefab = RewardRoadCards.Milestone;
            // A lambda rather than a plain method reference, because Looping also needs the track
            // in order to store the crate objects on it.
            t.LoopingMilestoneRewardDisplayPrefab = parent => Looping(parent, t);
            t.MilestoneMarkerPrefab = Marker;
        });
        dialog.Track.ProgressMarkerTransforms.Add(marker);
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        if (_initialized)
        {
            Track?.RecalculateDisplays();
            return;
        }
        // Set before Init runs, so Init is attempted once per dialog even if it throws.
        _initialized = true;
        Track?.Init();
    }

    /// <summary>The looping card, with the crate that opens when loops wait to be collected.</summary>
    private static RewardRoadLoopingMilestoneDisplay Looping(RectTransform parent, QVDProfileRewardRoadDisplayController track)
    {
        var card = RewardRoadCards.Looping(parent);
        var rect = card.GetComponent<RectTransform>()!;
        // Both crates are made at the same spot, half a card's height plus 8 above the card's
        // centre, and the track keeps a reference to each. Building another looping card replaces
        // these references.
        track.CrateClosedSprite = UiParts.Icon(rect, ChestVisuals.ClosedArt, 0, RewardRoadCards.Height / 2 + 8, 54).GameObject;
        track.CrateOpenedSprite = UiParts.Icon(rect, ChestVisuals.OpenArt, 0, RewardRoadCards.Height / 2 + 8, 54).GameObject;
        return card;
    }

    /// <summary>A tick on the bar at a milestone, with the crowns it needs.</summary>
    private static RectTransform Marker(RectTransform parent, int crowns)
    {
        // With centred pivots the marker spans 97 to 127, just below the bar, which spans 137 to
        // 163. The x of 0 is only a start; this method does not place the marker along the road.
        var marker = UiParts.Rect("Marker", parent, 0, 112, 70, 30);
        UiParts.Art(marker, "art/ui/badge_teal").RaycastTarget = false;
        // The invariant culture keeps the grouping the same on every device: 1500 reads 1,500.
        UiParts.Label(UiParts.Rect("Crowns", marker, 0, 1, 60, 26), crowns.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), 18, colour: Color.White);
        return marker;
    }
}
