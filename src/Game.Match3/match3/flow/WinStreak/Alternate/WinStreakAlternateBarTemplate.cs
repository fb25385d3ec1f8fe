/*
 * Builds the alternate streak bar in code, from the default gift table as adjusted by the
 * win-streak test. Create lays out the track, markers, texts and button, then has Step make one
 * step per table row, each with its own skeleton and two-part animation chain. The steps share one
 * ring and one crown, which the finished bar component moves between them. Everything that depends
 * on the streak starts hidden or empty until the bar is initialised.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>Builds the alternate streak bar: a fill under one step per gift-table row, each step's gift picture revealed by
/// a short chain of skeletal animations when it becomes current, the current step's ring and crown, the loss marker, the
/// no-streak line, the multiplier badge, the "x/n" text and the "?".</summary>
public static class WinStreakAlternateBarTemplate
{
    /// <summary>
    /// Used both as the clip's key in the skeleton and as the name the animation step plays, so the
    /// two can't drift apart.
    /// </summary>
    public const string Reveal = "Reveal";
    public const string Shine = "Shine";
    /// <summary>
    /// Also the reference for step size: a step is scaled by its actual spacing divided by this
    /// value.
    /// </summary>
    private const float StepSpacing = 86;
    private const float BarMargin = 60;

    public static WinStreakAlternateProgressBarUI Create(RectTransform parent, float x, float y, float width)
    {
        var steps = Match3WinStreakABTest.AdjustWinStreakRewards(Match3WinStreakRewards.DefaultTable());
        var rect = UiParts.Rect("WinStreakAlternateBar", parent, x, y, width, 150);
        UiParts.Art(rect, "art/ui/panel").RaycastTarget = false;
        // a long gift table gets closer, smaller steps, so that the row stays on the bar
        var spacing = Math.Min(StepSpacing, (width - BarMargin) / Math.Max(1, steps.Count));
        // The track passes the centres of the first and last steps by 10 on each side: five steps
        // at full spacing give 86 * 4 + 20 = 364. In a bar 600 wide, nine steps get a spacing of
        // 540 / 9 = 60 and a track of 500.
        var track = UiParts.Rect("Track", rect, 0, -6, spacing * (steps.Count - 1) + 20, 22);
        UiParts.Art(track, "art/ui/progress_background").RaycastTarget = false;
        var fill = UiParts.Stretched("Fill", track);
        UiParts.Art(fill, "art/ui/progress_fill_green").RaycastTarget = false;
        // The slider only displays the streak, so the player can't drag it.
        var slider = track.GameObject.AddComponent<Slider>(s => (s.FillRect, s.Interactable) = (fill, false));
        var background = Marker(rect, "MarkerBackground", "art/ui/badge_gold", 78);
        var foreground = Marker(rect, "MarkerForeground", "art/icons/crown", 40);
        foreground.AnchoredPosition = new Vector2(0, 44);
        var loss = Marker(rect, "MarkerBackgroundLoss", "art/icons/cross", 48);
        var bar = rect.GameObject.AddComponent<WinStreakAlternateProgressBarUI>(b =>
        {
            (b.ProgressSlider, b.MarkerBackground, b.MarkerForeground, b.MarkerBackgroundLoss) = (slider, background.Transform, foreground.Transform, loss);
            // Watches the loss marker's own image, so that the bar can react once that marker is
            // no longer visible.
            b.MarkerBackgroundLossOffscreenHandler = loss.GameObject.AddComponent<MaskableGraphicOffscreenCallbackHandler>(h => h.Graphic = loss.GetComponent<Image>());
            b.ProgressText = UiParts.Label(UiParts.Rect("Progress", rect, width / 2 - 54, 52, 80, 30), "", 22);
            // Hands over the factory, not a dialog; the bar builds the dialog when the description
            // is first opened.
            b.DescriptionDialogPrefab = WinStreakAlternateDescriptionDialog.Create;
            b.SelfCanvasGroup = rect.GameObject.AddComponent<CanvasGroup>();
        });
        // Positions are centred on the bar: five steps at spacing 86 stand at -172, -86, 0, 86 and
        // 172.
        for (var i = 0; i < steps.Count; i++)
            bar.Steps.Add(Step(rect, i, steps[i], (i - (steps.Count - 1) / 2f) * spacing, spacing / StepSpacing));
        // A loss sends the player back to the bottom, so the first step reacts to it. This relies
        // on the table having at least one row.
        bar.LossDisplay = bar.Steps[0];
        // The loss marker was created before the steps, so it is moved behind them in sibling
        // order to be drawn on top.
        loss.Transform.SetAsLastSibling();
        var none = UiParts.Label(UiParts.Rect("NoStreak", rect, 0, 52, width - 200, 30), "Win a level to climb the first step!", 18, bold: false);
        bar.NoStreakDisplay.Add(none.GameObject);
        bar.MultiplierUI = QVD_WinStreakMultiplierUI.Create(rect, -width / 2 + 40, 44);
        var question = UiParts.Rect("DescriptionButton", rect, width / 2 - 10, 60, 44, 44);
        UiParts.Art(question, "art/ui/badge_teal");
        UiParts.Label(UiParts.Rect("Label", question, 0, 1, 40, 36), "?", 26, colour: Color.White);
        bar.DescriptionButton = question.GameObject.AddComponent<Button>();
        bar.DescriptionButton.OnClick.AddListener(bar.OnOpenDescription);
        // Stays hidden until the bar's initialisation says whether to show it.
        bar.DescriptionButton.GameObject.SetActive(false);
        // The markers sit in the middle of the bar for now, so they stay hidden until the bar has
        // a streak to place them by.
        foreach (var marker in new[] { background, foreground, loss })
            marker.GameObject.SetActive(false);
        return bar;
    }

    /// <summary>
    /// Makes a marker at the bar's centre that ignores raycasts, so it doesn't take taps meant for
    /// what lies beneath.
    /// </summary>
    private static RectTransform Marker(RectTransform bar, string name, string art, float size)
    {
        var marker = UiParts.Rect(name, bar, 0, 0, size, size);
        UiParts.Art(marker, art, ImageType.Simple).RaycastTarget = false;
        return marker;
    }

    /// <summary>A step: its ring and crown places, its gift picture, and the reveal-then-shine chain played over the gift.</summary>
    private static WinStreakAlternateStepUI Step(RectTransform bar, int index, Match3WinStreakRewards gifts, float x, float scale)
    {
        var rect = UiParts.Rect("Step" + (index + 1), bar, x, -6, 72, 72);
        // Scales the whole step, so the dot, gift, markers' places and check shrink together: a
        // spacing of 60 gives about 0.7.
        rect.Transform.LocalScale = new Vector3(scale, scale, 1);
        // Creation order sets the layers: the ring's parent comes before the dot and gift, and the
        // crown's parent after them.
        var behind = UiParts.Stretched("MarkerBackgroundParent", rect);
        UiParts.Art(UiParts.Rect("Dot", rect, 0, 0, 56, 56), "art/ui/badge_teal", ImageType.Simple).RaycastTarget = false;
        var picture = GiftPicture(gifts);
        var contents = UiParts.Icon(rect, picture, 0, 0, 44).GameObject;
        var front = UiParts.Stretched("MarkerForegroundParent", rect);
        var skeletonRect = UiParts.Rect("Reveal", rect, 0, 0, 60, 60);
        // The skeleton draws the same picture as the still icon, so the reveal shows the gift the
        // step already had.
        var skeleton = skeletonRect.GameObject.AddComponent<SkeletonGraphic>(s => s.Data = RevealSkeleton(bar.Runtime, picture));
        var check = UiParts.Icon(rect, "art/icons/check", 22, -22, 30).GameObject;
        var reveal = rect.GameObject.AddComponent<Spine_AnimationStep>(a => (a.SpineAnimationComponent, a.Animation) = (skeleton, Reveal));
        // The check appears when the reveal completes, before the shine begins.
        reveal.GameObjectsToActivateAfterAnimation.Add(check);
        // Plays on the same skeleton after a short pause; the clips and pause together take 0.45 +
        // 0.1 + 0.5 = 1.05 seconds.
        var shine = rect.GameObject.AddComponent<Spine_AnimationStep>(a => (a.SpineAnimationComponent, a.Animation, a.DelayBeforeAnimation) = (skeleton, Shine, 0.1f));
        // The check joined the reveal's list after that component was added, so it is switched off
        // here directly. The skeleton is hidden too; playing a step switches it on.
        check.SetActive(false);
        skeletonRect.GameObject.SetActive(false);
        return rect.GameObject.AddComponent<Spine_WinStreakAlternateStepUI>(s =>
        {
            (s.MarkerBackgroundParent, s.MarkerForegroundParent, s.Contents) = (behind.Transform, front.Transform, contents);
            // List order is playing order.
            s.SpineAnimationsChain.AddRange([reveal, shine]);
        });
    }

    /// <summary>
    /// The last gift that isn't NONE gives the picture, so a row of rocket then bomb shows the
    /// bomb. Types without an arm of their own, both rockets included, show the horizontal rocket.
    /// </summary>
    private static string GiftPicture(Match3WinStreakRewards gifts) => gifts.GetPieceTypeRewards().LastOrDefault(t => t != Piece.PieceType.NONE) switch
    {
        Piece.PieceType.BOMB => "art/powerups/bomb",
        Piece.PieceType.DISCO or Piece.PieceType.SUPER_DISCO => "art/powerups/disco_ball",
        Piece.PieceType.HELICOPTER => "art/powerups/helicopter",
        _ => "art/powerups/rocket_horizontal",
    };

    /// <summary>The gift popping out of nothing with an overshoot, then a pulse of light.</summary>
    private static SkeletonData RevealSkeleton(Runtime runtime, string picture)
    {
        var assets = Engine.Assets.GameAssets.For(runtime);
        var data = new SkeletonData();
        data.Parts.Add(new SkeletonPart("Gift", assets.LoadSprite(picture, out _), Vector2.Zero, 0, 0.4f, 1));
        data.Parts.Add(new SkeletonPart("Glow", assets.LoadSprite("art/icons/star", out _), Vector2.Zero, 0, 0.6f, 0));
        var reveal = new SkeletonAnimationClip(Reveal, 0.45f);
        // The gift's horizontal scale grows from 0 to 1.3 at 0.3 seconds, then settles at 1 as the
        // clip ends.
        reveal.Tracks[("Gift", AnimatedProperty.ScaleX)] = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.3f, 1.3f), new Keyframe(0.45f, 1));
        // Keeps the glow at zero width throughout the reveal, so that light shows only in the
        // shine.
        reveal.Tracks[("Glow", AnimatedProperty.ScaleX)] = AnimationCurve.Constant(0, 0.45f, 0);
        data.Animations[Reveal] = reveal;
        var shine = new SkeletonAnimationClip(Shine, 0.5f);
        // Ends at zero, so no glow is left over the gift once the chain is done.
        shine.Tracks[("Glow", AnimatedProperty.ScaleX)] = new AnimationCurve(new Keyframe(0, 0.4f), new Keyframe(0.25f, 1.2f), new Keyframe(0.5f, 0));
        data.Animations[Shine] = shine;
        return data;
    }
}
