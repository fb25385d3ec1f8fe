/*
 * Builds the state machine that scales the token tag on the season's collection button. SHOW leads
 * through Showing to Shown, which holds the larger size until another trigger; HIDE leads through
 * Hiding back to idle, and IDLE goes there directly. Trigger names come from the button's
 * AnimationState enum, so both sides use the same strings.
 */
using Engine.Animation;

namespace Events2;

/// <summary>The season button's token tag: at rest, grown while tokens fly in, and shrinking back once they have landed; the
/// shrink carries the state index whose exit ends the hiding.</summary>
public static class SeasonTokenTagAnimations
{
    /// <summary>
    /// Showing grows the tag from 1 to 1.3 in 0.15 seconds; Hiding takes it back from 1.3 to 1 in
    /// 0.25.
    /// </summary>
    public const float ShowSeconds = 0.15f;
    public const float HideSeconds = 0.25f;
    public const float ShownScale = 1.3f;

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController();
        foreach (var trigger in Enum.GetNames<SeasonCollection2CTAButton.AnimationState>())
            controller.AddParameter(trigger, AnimatorParameterType.Trigger);
        var idle = nameof(SeasonCollection2CTAButton.AnimationState.IDLE);
        var layer = new AnimatorLayer("Base") { DefaultState = idle };
        var hide = EventAnimations.Moving("Hiding", HideSeconds, 1, 1, ShownScale, 1);
        hide.Behaviours.Add(new AnimatorState((int)SeasonCollection2CTAButton.AnimationState.HIDE));
        layer.States.AddRange([EventAnimations.Still(idle, 1), EventAnimations.Moving("Showing", ShowSeconds, 1, 1, 1, ShownScale),
            EventAnimations.Still("Shown", 1, ShownScale), hide]);
        // The null source names no starting state, so the trigger isn't tied to the state the tag
        // is in.
        layer.Transitions.Add(new AnimatorTransition(null, "Showing", Trigger(SeasonCollection2CTAButton.AnimationState.SHOW)));
        // No trigger is needed here: an exit time of 1 moves on once the clip has played through.
        layer.Transitions.Add(new AnimatorTransition("Showing", "Shown") { ExitTime = 1 });
        layer.Transitions.Add(new AnimatorTransition(null, "Hiding", Trigger(SeasonCollection2CTAButton.AnimationState.HIDE)));
        layer.Transitions.Add(new AnimatorTransition("Hiding", idle) { ExitTime = 1 });
        layer.Transitions.Add(new AnimatorTransition(null, idle, Trigger(SeasonCollection2CTAButton.AnimationState.IDLE)));
        controller.Layers.Add(layer);
        return controller;
    }

    private static AnimatorCondition Trigger(SeasonCollection2CTAButton.AnimationState state) => new(state.ToString(), ConditionMode.If);
}
