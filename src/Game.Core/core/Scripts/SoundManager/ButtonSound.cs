/*
 * Hooks PlaySound to the button's click in Awake, then picks the sound id from ButtonSFX at each
 * click, so a later change of kind takes effect.
 */
using Engine.UI;

namespace SoundManager;

/// <summary>Plays a sound when the button on the same object is clicked.</summary>
public class ButtonSound : Component
{
    public enum SFXType
    {
        NONE = 0,
        CUSTOM = 1,
        CLICK = 2,
        BACK = 3,
        TOGGLE = 4,
    }

    public const string CLICK_SFX = "button_click";
    public const string BACK_SFX = "button_click_back";
    public const string TOGGLE_SFX = "button_toggle_select";

    public string? SoundId { get; set; }
    public SFXType ButtonSFX { get; set; } = SFXType.CUSTOM;

    /// <summary>
    /// Without a Button on the object nothing is hooked, but PlaySound can still be called
    /// directly.
    /// </summary>
    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(PlaySound);

    public void PlaySound()
    {
        // CUSTOM, the default kind, falls to the last arm and uses SoundId; a null id, as for
        // NONE, stays silent.
        var id = ButtonSFX switch
        {
            SFXType.NONE => null,
            SFXType.CLICK => CLICK_SFX,
            SFXType.BACK => BACK_SFX,
            SFXType.TOGGLE => TOGGLE_SFX,
            _ => SoundId,
        };
        if (id is not null)
            SoundManager.Existing?.Play(id, false);
    }
}
