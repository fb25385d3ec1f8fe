/*
 * Builds the animator that makes the Owned/Shop switch pop when the player changes category.
 * Controller adds one trigger, one state and one transition per Category name, and Pop supplies
 * each state's scale curve. The triggers carry the enum names because DressUpCategoryToggle sets
 * and resets them through Category.ToString().
 */
using Engine.Animation;

namespace Fashion;

/// <summary>The Owned/Shop switch's animator: a trigger per category, each a short pop of the switch that settles at rest size.</summary>
public static class DressUpCategoryAnimations
{
    public const float PopSeconds = 0.24f;
    public const float PopScale = 1.12f;

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController();
        var names = Enum.GetNames<DressUpCategoryToggle.Category>();
        // Enum names come in value order, so the default state is Owned, the toggle's own starting
        // category.
        var layer = new AnimatorLayer("Base") { DefaultState = names[0] };
        foreach (var name in names)
        {
            controller.AddParameter(name, AnimatorParameterType.Trigger);
            layer.States.Add(Pop(name));
            layer.Transitions.Add(new AnimatorTransition(null, name, new AnimatorCondition(name, ConditionMode.If)));
        }
        controller.Layers.Add(layer);
        return controller;
    }

    private static AnimatorStateDefinition Pop(string name)
    {
        var state = new AnimatorStateDefinition(name, PopSeconds);
        // Scale runs from 1 at 0 s to 1.12 at 0.12 s and back to 1 at 0.24 s, on both axes alike.
        var curve = new AnimationCurve(new Keyframe(0, 1), new Keyframe(PopSeconds / 2, PopScale), new Keyframe(PopSeconds, 1));
        state.Tracks[AnimatedProperty.ScaleX] = curve;
        state.Tracks[AnimatedProperty.ScaleY] = curve;
        return state;
    }
}
