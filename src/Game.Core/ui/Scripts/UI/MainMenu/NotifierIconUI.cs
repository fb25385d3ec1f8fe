/*
 * Turns the badge's object on and off and, when an animator is present, drives it by trigger or
 * bool. The animated calls fall back to a plain Show without an animator, except the flip, which
 * needs the animator's current value to invert. IsAnimating goes true with each animator call and
 * stays so until IsDoneAnimating is called.
 */
using Engine.Animation;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>A badge on a button: shown with an optional text and picture, directly or through its animator.</summary>
public class NotifierIconUI : Component
{
    public TextElement? NotifierText { get; set; }
    public Image? ConfigurableGraphic { get; set; }
    public Animator? Animator { get; set; }
    public AnimatorStateHandler? AnimatorStateHandler { get; set; }
    public bool IsAnimating { get; private set; }

    public void Show(string? text = null, Sprite? visual = null)
    {
        GameObject.SetActive(true);
        // Null means keep: the badge retains its earlier text or picture when the argument is left
        // out.
        if (text is not null && NotifierText is not null)
            NotifierText.Text = text;
        if (visual is not null && ConfigurableGraphic is not null)
            ConfigurableGraphic.Sprite = visual;
    }

    public void Hide() => GameObject.SetActive(false);

    public void ShowAndAnimate(string triggerName, bool showImmediate, string? text = null, Sprite? visual = null)
    {
        if (Animator is null)
        {
            Show(text, visual);
            return;
        }
        // Text and visual reach the badge only through this Show; with showImmediate false they
        // are not applied and the object's active state is left alone.
        if (showImmediate)
            Show(text, visual);
        Animator.SetTrigger(triggerName);
        IsAnimating = true;
    }

    public void ShowAndAnimate_Bool(string boolName, bool state, bool showImmediate, string? text = null, Sprite? visual = null)
    {
        if (Animator is null)
        {
            Show(text, visual);
            return;
        }
        if (showImmediate)
            Show(text, visual);
        Animator.SetBool(boolName, state);
        IsAnimating = true;
    }

    public void ShowAndAnimate_FlipBool(string boolName, bool showImmediate, string? text = null, Sprite? visual = null)
    {
        if (Animator is null)
        {
            Log.Error("[NotifierIconUI] Cannot flip bool since there is no animator");
            return;
        }
        // Reads the animator's own value, so a bool that is now true is set to false.
        ShowAndAnimate_Bool(boolName, !Animator.GetBool(boolName), showImmediate, text, visual);
    }

    public void IsDoneAnimating() => IsAnimating = false;

    public void AddAnimatorEnterListener(int index, Action action) => AnimatorStateHandler?.AddListener(index, action);

    public void AddAnimatorExitListener(int index, Action action) => AnimatorStateHandler?.AddListenerExit(index, action);
}
