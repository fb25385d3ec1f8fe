/*
 * Holds an on/off state and shows it through a knob position, two pictures and two label colours.
 * SetToggle applies a state at once and raises no event. Releasing the pointer plays a sound and
 * starts the Slide routine, which moves the knob frame by frame, then calls SetToggle and raises
 * ValueChanged. IsOn keeps its old value during the slide and changes only at its end.
 */
using System.Collections;
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>A sliding on/off switch: a tap slides the knob over <see cref="SlideTime"/>, swaps the pictures, cross-fades the on and off labels
/// and then raises <see cref="ValueChanged"/>; taps during a slide are ignored.</summary>
public class ToggleSwitch : Component, IPointerDownHandler, IPointerUpHandler
{
    private static readonly Color Transparent = Color.Clear;

    public RectTransform? ToggleSlider { get; set; }
    public bool IsOn { get; private set; }
    public Vector2 ToggleSliderOffPosition { get; set; }
    public Vector2 ToggleSliderOnPosition { get; set; }
    public float SlideTime { get; set; } = 0.15f;
    public Image? ToggleSliderImage { get; set; }
    public Sprite? ToggleSliderOnSprite { get; set; }
    public Sprite? ToggleSliderOffSprite { get; set; }
    public Image? BackgroundImage { get; set; }
    public Sprite? BackgroundOnSprite { get; set; }
    public Sprite? BackgroundOffSprite { get; set; }
    public TextElement? OnTextToAnimate { get; set; }
    public TextElement? OffTextToAnimate { get; set; }
    public Color OnTextDefaultColor { get; set; } = Color.White;
    public Color OffTextDefaultColor { get; set; } = Color.White;
    public string ToggleOnSoundID { get; set; } = "";
    public string ToggleOffSoundID { get; set; } = "";
    public bool AlwaysPlayToggleSFX { get; set; }
    public UiEvent<bool> ValueChanged { get; } = new();
    public bool IsAnimatingSlide { get; private set; }

    public void SetToggle(bool value)
    {
        IsOn = value;
        if (ToggleSlider is not null)
            ToggleSlider.AnchoredPosition = value ? ToggleSliderOnPosition : ToggleSliderOffPosition;
        if (ToggleSliderImage is not null)
            ToggleSliderImage.Sprite = value ? ToggleSliderOnSprite : ToggleSliderOffSprite;
        if (BackgroundImage is not null)
            BackgroundImage.Sprite = value ? BackgroundOnSprite : BackgroundOffSprite;
        // The labels are recoloured only as a pair; with either one missing, the other keeps its
        // colour.
        if (OnTextToAnimate is null || OffTextToAnimate is null)
            return;
        OnTextToAnimate.Color = value ? OnTextDefaultColor : Transparent;
        OffTextToAnimate.Color = value ? Transparent : OffTextDefaultColor;
    }

    /// <summary>
    /// The switch acts on release, so a press does nothing; the interface still requires the
    /// method.
    /// </summary>
    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (IsAnimatingSlide)
            return;
        // IsOn is still the state before the tap, so the sound belongs to the state being moved
        // to: the off sound when the switch is on.
        SoundManager.SoundManager.Existing?.Play(IsOn ? ToggleOffSoundID : ToggleOnSoundID, AlwaysPlayToggleSFX);
        StartRoutine(Slide(!IsOn));
    }

    private IEnumerator Slide(bool target)
    {
        IsAnimatingSlide = true;
        var from = ToggleSlider?.AnchoredPosition ?? Vector2.Zero;
        var to = target ? ToggleSliderOnPosition : ToggleSliderOffPosition;
        var (arriving, leaving) = target ? (OnTextToAnimate, OffTextToAnimate) : (OffTextToAnimate, OnTextToAnimate);
        var arrivingColour = target ? OnTextDefaultColor : OffTextDefaultColor;
        var leavingFrom = leaving?.Color ?? Transparent;
        var elapsed = 0f;
        // A SlideTime of zero or less skips the loop, and with it the division below, so the
        // switch snaps straight to its target.
        while (elapsed < SlideTime)
        {
            elapsed += Runtime.Time.DeltaTime;
            // A frame can overshoot the end: with 0.15 seconds and frames of 0.1, the second gives
            // 0.2 / 0.15 = 1.33, which is clamped to 1.
            var f = Math.Clamp(elapsed / SlideTime, 0f, 1f);
            if (ToggleSlider is not null)
                ToggleSlider.AnchoredPosition = Vector2.Lerp(from, to, f);
            if (arriving is not null && leaving is not null)
            {
                arriving.Color = Blend(Transparent, arrivingColour, f);
                leaving.Color = Blend(leavingFrom, Transparent, f);
            }
            yield return null;
        }
        // The state is set before the event is raised, so listeners already read the new IsOn.
        SetToggle(target);
        ValueChanged.Invoke(target);
        // The slide counts as running for one more frame, so a release before the routine resumes
        // is still ignored.
        yield return null;
        IsAnimatingSlide = false;
    }

    private static Color Blend(Color from, Color to, float f)
    {
        // The difference is an int and may be negative when a channel falls. With f from 0 to 1
        // the result stays between a and b, so the cast cannot overflow: 0 to 255 at 0.5 gives
        // 127.5, rounded to 128.
        byte Channel(byte a, byte b) => (byte)MathF.Round(a + (b - a) * f);
        return new Color(Channel(from.R, to.R), Channel(from.G, to.G), Channel(from.B, to.B), Channel(from.A, to.A));
    }
}
