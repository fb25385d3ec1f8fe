/*
 * Builds and animates one speech bubble, driven by NarrativeRunner. Create leaves it inactive;
 * Begin and TriggerNext then apply the states its data sets for the stage's start and end. An
 * ANIMATE state starts a timer that Update turns into a progress from 0 to 1, and Place maps that
 * to alpha and height. The runner waits on IsAnimating before it moves on.
 */
using System.Numerics;
using Engine.UI;

namespace Common.NarrativeKit;

/// <summary>One stage's speech bubble at the bottom of the narrative: portrait, speaker's nameplate and text. Animating in
/// fades and slides it up; it counts as animating until that has finished.</summary>
public sealed class NarrativeDialogue : Component
{
    private const float SlideDistance = 60;

    private NarrativeDialogueData _data = new();
    private CanvasGroup _group = null!;
    private RectTransform _rect = null!;
    private Vector2 _restPosition;
    /// <summary>
    /// Seconds into the entrance; negative while none runs.
    /// </summary>
    private float _animationTime = -1;

    public TextElement Text { get; private set; } = null!;
    public TextElement Speaker { get; private set; } = null!;

    public static NarrativeDialogue Create(Component parent, string name, NarrativeDialogueData data)
    {
        var rect = UiParts.Rect(name, parent, 0, 0, 500, 230);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0);
        rect.AnchoredPosition = new Vector2(0, 190);
        var dialogue = rect.GameObject.AddComponent<NarrativeDialogue>();
        dialogue._data = data;
        dialogue._rect = rect;
        // Taken once the bubble is placed: Place offsets from this fixed point, so repeated
        // entrances do not drift.
        dialogue._restPosition = rect.AnchoredPosition;
        dialogue._group = rect.GameObject.AddComponent<CanvasGroup>();
        UiParts.Art(rect, "art/ui/dialog_frame").RaycastTarget = false;
        if (!string.IsNullOrEmpty(data.Portrait))
            UiParts.Icon(rect, data.Portrait, -190, 150, 150);
        var plate = UiParts.Rect("Nameplate", rect, -40, 100, 220, 56);
        UiParts.Art(plate, "art/ui/badge_pink").RaycastTarget = false;
        dialogue.Speaker = UiParts.Label(UiParts.Rect("Name", plate, 0, 2, 200, 44), data.Speaker, 26, colour: Engine.Rendering.Color.White);
        dialogue.Text = UiParts.Label(UiParts.Rect("Text", rect, 0, -20, 440, 140), data.Text, 28, bold: false);
        rect.GameObject.SetActive(false);
        return dialogue;
    }

    /// <summary>
    /// An inactive bubble does not count, since a timer left over from hiding it mid-entrance would
    /// otherwise hold the runner up.
    /// </summary>
    public bool IsAnimating() => GameObject.ActiveInHierarchy && _animationTime >= 0;

    public bool IsActive() => GameObject.ActiveSelf;

    public void Begin() => Apply(_data.StageBeginState);

    public void TriggerNext() => Apply(_data.StageEndState);

    public void Hide() => GameObject.SetActive(false);

    /// <summary>
    /// NONE leaves the bubble as it is. ANIMATE plays the entrance at either boundary, as there is
    /// no leaving animation.
    /// </summary>
    private void Apply(NarrativeComponentState state)
    {
        switch (state)
        {
            case NarrativeComponentState.SHOW:
                Show();
                break;
            case NarrativeComponentState.HIDE:
                Hide();
                break;
            case NarrativeComponentState.ANIMATE:
                Show();
                // Must follow Show, which stops the timer and places the bubble at full progress;
                // Place(0) then puts it back at the start before Update runs.
                _animationTime = 0;
                Place(0);
                break;
        }
    }

    private void Show()
    {
        GameObject.SetActive(true);
        _animationTime = -1;
        Place(1);
    }

    protected override void Update()
    {
        if (_animationTime < 0)
            return;
        _animationTime += Runtime.Time.DeltaTime;
        // A duration of zero or less finishes on the first pass and avoids dividing by zero.
        var progress = _data.AnimationSeconds <= 0 ? 1 : Math.Clamp(_animationTime / _data.AnimationSeconds, 0, 1);
        Place(progress);
        if (progress >= 1)
            _animationTime = -1;
    }

    private void Place(float progress)
    {
        _group.Alpha = progress;
        // At progress 0.5 the bubble is half opaque and 60 * 0.5 = 30 units below its rest
        // position.
        _rect.AnchoredPosition = _restPosition - new Vector2(0, SlideDistance * (1 - progress));
    }
}
