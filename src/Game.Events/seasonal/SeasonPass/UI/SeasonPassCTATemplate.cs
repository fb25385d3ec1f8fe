/*
 * Assembles the season pass button in code, from its backing art to its squish animation. Create
 * adds the parts under the right-hand column and puts SeasonPassCTA on the root last, once the
 * parts it refers to exist. Caption makes the small white labels, and Squish builds the animator
 * controller that SeasonPassCTA.DoUISquish triggers. Counts and times start empty and are written
 * by SeasonPassCTA.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Builds the season pass button of the right-hand column: a crown in a filling ring on the event backing, a badge
/// with the rewards waiting, and a caption that reads "Claim!" or the time left; the flying item starts below it.</summary>
public static class SeasonPassCTATemplate
{
    public const int PreferredSlot = 0;
    private const float SquishSeconds = 0.3f;

    public static SeasonPassCTA Create(AllMainMenuCTAs columns)
    {
        // The column's RightSideEventIconParent must be set before this call; the ! only silences
        // the compiler's null check.
        var rect = UiParts.Rect("SeasonPassButton", columns.RightSideEventIconParent!, 0, 0, 92, CtaColumns.IconHeight);
        UiParts.Art(rect, "art/ui/badge_teal", ImageType.Simple);
        UiParts.Icon(rect, "art/events/icon_backing", 0, 8, 78);
        var button = rect.GameObject.AddComponent<Button>();
        UiParts.Icon(rect, "art/events/ring_track", 0, 8, 92);
        // Has the same place and size as the track, so the fill covers it exactly as it grows. The
        // fill method is vertical, so the ring fills along its height and not around its circle.
        var ring = UiParts.Icon(rect, "art/events/ring_fill", 0, 8, 92);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Vertical;
        var crown = UiParts.Icon(rect, EventIconLibrary.Address(EventIconLibrary.SeasonPassCrown), 0, 10, 46);
        var caption = UiParts.Rect("Caption", rect, 0, -36, 90, 28);
        UiParts.Art(caption, "art/ui/button_blue").RaycastTarget = false;
        var hours = Caption(caption, "Hours", "");
        var days = Caption(caption, "Days", "");
        // The timer sits on the caption plate itself, so switching off TimerView's object hides
        // the blue plate together with both labels.
        var timer = caption.GameObject.AddComponent<TimerView>(t => (t.HoursTimerText, t.DaysTimerText) = (hours, days));
        // Takes the same place and size as the timer's caption, which lets SeasonPassCTA swap the
        // two by switching one off and the other on.
        var ready = UiParts.Rect("Ready", rect, 0, -36, 90, 28);
        UiParts.Art(ready, "art/ui/button_green").RaycastTarget = false;
        Caption(ready, "Text", "Claim!");
        var badge = UiParts.Rect("Badge", rect, 34, 34, 34, 34);
        UiParts.Art(badge, "art/ui/badge_pink", ImageType.Simple).RaycastTarget = false;
        var count = UiParts.Label(UiParts.Rect("Count", badge, 0, 1, 28, 26), "", 20, colour: Color.White);
        count.RaycastTarget = false;
        // A bare marker without art: only its position matters, as FlyToStart. The crown serves as
        // the other end, FlyToDest.
        var start = UiParts.Rect("FlyFrom", rect, -150, -120, 10, 10);
        rect.GameObject.AddComponent<Animator>(a => a.Controller = Squish());
        return rect.GameObject.AddComponent<SeasonPassCTA>(c =>
        {
            c.PreferredIconSlot = PreferredSlot;
            c.TaskesPriorityInOverlap = true;
            c.OnClickButton = button;
            c.ProgressBar = rect.GameObject.AddComponent<RadialProgressBar>(b => (b.Image, b.LowerBounds, b.UpperBounds) = (ring, 0.04f, 1f));
            c.TimerView = timer;
            c.ReadyStateVisuals = [ready.GameObject];
            c.NotifierInfo = new EventIconNotifierInfo { NotifierParentObject = badge.GameObject, NotifierText = count };
            c.FlyToStart = start;
            c.FlyToDest = crown.GetComponent<RectTransform>();
        });
    }

    private static TextElement Caption(RectTransform parent, string name, string text)
    {
        var label = UiParts.Label(UiParts.Rect(name, parent, 0, 2, 82, 24), text, 18, colour: Color.White);
        // Keeps the label from catching the taps meant for the button beneath it.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>"SQUISH" swells the button once and settles back.</summary>
    private static AnimatorController Squish()
    {
        // Uses the constant that DoUISquish fires, since a trigger under another name would not
        // start the animation.
        var controller = new AnimatorController().AddParameter(SeasonPassCTA.AnimSquishTrigger, AnimatorParameterType.Trigger);
        var layer = new AnimatorLayer("Base") { DefaultState = "Idle" };
        var idle = new AnimatorStateDefinition("Idle") { Loop = true };
        var squish = new AnimatorStateDefinition("Squish", SquishSeconds);
        // Scale goes from 1 at 0 s to 1.18 at 0.12 s (0.4 of 0.3 s) and back to 1 at 0.3 s. Ending
        // at the starting scale avoids a jump on the return to Idle.
        var swell = new AnimationCurve([new Keyframe(0, 1), new Keyframe(SquishSeconds * 0.4f, 1.18f), new Keyframe(SquishSeconds, 1)]);
        squish.Tracks[AnimatedProperty.ScaleX] = swell;
        squish.Tracks[AnimatedProperty.ScaleY] = swell;
        layer.States.AddRange([idle, squish]);
        // The null source lets the trigger start the squish from whatever state is playing, and
        // CanTransitionToSelf lets a second trigger restart a squish already under way.
        layer.Transitions.Add(new AnimatorTransition(null, "Squish", new AnimatorCondition(SeasonPassCTA.AnimSquishTrigger, ConditionMode.If)) { CanTransitionToSelf = true });
        // Has no condition: an exit time of 1 leaves Squish once it has played through.
        layer.Transitions.Add(new AnimatorTransition("Squish", "Idle") { ExitTime = 1 });
        controller.Layers.Add(layer);
        return controller;
    }
}
