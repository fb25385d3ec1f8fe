/*
 * Drives one label's visibility, text, colour and animations for the code that owns it, which
 * picks the order of the calls; text and colour calls do nothing while no text element is set.
 */
using Engine.Animation;
using Engine.UI;

namespace Common;

/// <summary>The "+N" label over a run of flying goal items.</summary>
public class CollectionEventFlyingItemText : Component
{
    /// <summary>
    /// The member names double as the animator's trigger strings through nameof, so renaming one
    /// changes the trigger that is fired.
    /// </summary>
    public enum AnimationStates
    {
        NONE = 0,
        FADE_IN = 1,
        POP = 2,
        EXIT = 3,
        DONE = 4,
    }

    public TextElement? Text { get; set; }
    public Animator? Animator { get; set; }
    public UIFlourish? FlourishController { get; set; }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public void SetText(string text)
    {
        if (Text is not null)
            Text.Text = text;
    }

    public void SetFontColor(Engine.Rendering.Color colour)
    {
        if (Text is not null)
            Text.Color = colour;
    }

    public void AnimateFadeIn() => Animator?.SetTrigger(nameof(AnimationStates.FADE_IN));

    public void AnimatePop() => Animator?.SetTrigger(nameof(AnimationStates.POP));

    public void AnimateExit()
    {
        Animator?.SetTrigger(nameof(AnimationStates.EXIT));
        // With no animator nothing can play the exit, so the label is hidden at once.
        if (Animator is null)
            Hide();
    }

    public void Flourish() => FlourishController?.Play(false, false);
}
