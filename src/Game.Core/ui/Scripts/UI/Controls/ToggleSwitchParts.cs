/*
 * Build lays out the track, knob and labels under the parent, hands them to a new ToggleSwitch and
 * sets its starting state, which raises no ValueChanged.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>Builds the game's on/off switch: a green or grey track with ON and OFF labels and a sliding knob.</summary>
public static class ToggleSwitchParts
{
    public static ToggleSwitch Build(RectTransform parent, string name, float x, float y, bool on)
    {
        var assets = GameAssets.For(parent.Runtime);
        var track = UiParts.Rect(name, parent, x, y, 120, 56);
        var background = UiParts.Art(track, "art/ui/button_grey");
        var knob = UiParts.Rect("Knob", track, 0, 0, 52, 52);
        UiParts.Art(knob, "art/ui/badge_pink", ImageType.Simple);
        var onText = UiParts.Label(UiParts.Rect("On", track, -22, 2, 56, 30), "ON", 20, colour: Color.White);
        var offText = UiParts.Label(UiParts.Rect("Off", track, 22, 2, 56, 30), "OFF", 20, colour: Color.White);
        // ToggleSliderImage is left unset, so the knob keeps one picture in both states and only
        // the track's picture changes.
        var toggle = track.GameObject.AddComponent<ToggleSwitch>(t =>
        {
            t.ToggleSlider = knob;
            // The two positions mirror each other around the middle. The knob is 52 wide, so at 32
            // its outer edge reaches 58, just inside the half width of 60 of the 120 wide track.
            t.ToggleSliderOffPosition = new Vector2(-32, 0);
            t.ToggleSliderOnPosition = new Vector2(32, 0);
            t.BackgroundImage = background;
            t.BackgroundOnSprite = assets.LoadSprite("art/ui/button_green", out _);
            t.BackgroundOffSprite = assets.LoadSprite("art/ui/button_grey", out _);
            t.OnTextToAnimate = onText;
            t.OffTextToAnimate = offText;
            t.ToggleOnSoundID = SoundManager.ButtonSound.TOGGLE_SFX;
            t.ToggleOffSoundID = SoundManager.ButtonSound.TOGGLE_SFX;
        });
        // Adding the component applies no state by itself: until this call the knob sits at 0 and
        // both labels are white.
        toggle.SetToggle(on);
        return toggle;
    }
}
