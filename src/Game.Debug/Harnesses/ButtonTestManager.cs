/*
 * Each test answers with an outcome, and the two that need a button refuse through Missing when
 * none is set. Only the one-frame test outlives its call, by way of a routine.
 */
using System.Collections;
using Engine.Logging;
using Engine.Routines;
using Engine.UI;

namespace Common;

/// <summary>Tries a button by hand: a log line, or taking its interactability away and giving it back at once or at the end of the frame.</summary>
public sealed class ButtonTestManager : Component
{
    public const string MissingButton = "Missing required Button To Test for this function";

    public Button? _buttonToTest;

    public DebugOutcome Test_TestButton()
    {
        Log.Error(GameObject.Name + " test behavior");
        return DebugOutcome.Done(GameObject.Name + " test behavior");
    }

    public DebugOutcome Test_DisableAndEnableImmediately()
    {
        if (_buttonToTest is not { } button)
            return Missing();
        // Both writes happen within one call, so no frame passes with the button off.
        button.Interactable = false;
        button.Interactable = true;
        return DebugOutcome.Done(button.GameObject.Name + " off and on again at once");
    }

    public DebugOutcome Test_DisableAndEnableOneFrame()
    {
        if (_buttonToTest is not { } button)
            return Missing();
        // The button stays off while the rest of the frame runs; the routine then turns it on,
        // even if it was off before the test.
        button.Interactable = false;
        StartRoutine(EnableAtEndOfFrame(button));
        return DebugOutcome.Done(button.GameObject.Name + " off until the end of this frame");
    }

    private static IEnumerator EnableAtEndOfFrame(Button button)
    {
        yield return new WaitForEndOfFrame();
        button.Interactable = true;
    }

    private static DebugOutcome Missing()
    {
        Log.Error(MissingButton);
        return DebugOutcome.Refused(MissingButton);
    }
}
