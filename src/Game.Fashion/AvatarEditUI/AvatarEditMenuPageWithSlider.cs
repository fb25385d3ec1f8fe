/*
 * Keeps one slider and one float of the MAIN avatar in step, in both directions. InitInternal
 * places the handle and hooks the listener; a drag then reaches OnSkinToneValueChange, which
 * undoes the flip and writes through ApplyAvatarChange, while UpdateSelections reads the avatar
 * back through GetValueByAttribute. The mirror 1 - value appears on the reading and the writing
 * side, so the two must change together.
 */
using Engine.UI;

namespace Fashion;

/// <summary>A page with a slider under its toggles for a colour attribute (the skin tone on the size page). While the onboarding
/// runs the slider starts in the middle; otherwise it shows the MAIN avatar's value, mirrored when flipped.</summary>
public sealed class AvatarEditMenuPageWithSlider : AvatarEditMenuPage
{
    public FashionAvatarAttribute SliderAttribute { get; set; } = FashionAvatarAttribute.SkinTone;
    public Slider? Slider { get; set; }
    public bool IsSliderFlipped { get; set; }
    public string SelectSfx { get; set; } = "";

    /// <summary>
    /// Keeps a repeated InitInternal from adding the listener again, which would apply each drag
    /// more than once.
    /// </summary>
    private bool _listening;

    public override void InitInternal()
    {
        if (Slider is null)
            return;
        var value = GetValueByAttribute();
        // Set without notifying, so the 0.5 shown during onboarding is not written to the avatar
        // until the player moves the handle.
        Slider.SetValueWithoutNotify(AvatarCreationManager.IsRunning ? 0.5f : IsSliderFlipped ? 1 - value : value);
        Slider.Transform.SetAsLastSibling();
        if (_listening)
            return;
        _listening = true;
        Slider.OnValueChanged.AddListener(OnSkinToneValueChange);
    }

    public override void UpdateSelections()
    {
        base.UpdateSelections();
        var value = GetValueByAttribute();
        // Shows the avatar's value even while the onboarding runs, unlike the first placing in
        // InitInternal.
        Slider?.SetValueWithoutNotify(IsSliderFlipped ? 1 - value : value);
    }

    public float GetValueByAttribute()
    {
        var avatar = FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN)?.GetOutfitData().Avatar ?? FashionAvatarData.Default;
        return SliderAttribute switch
        {
            FashionAvatarAttribute.SkinTone => avatar.SkinTone,
            FashionAvatarAttribute.EyeColor => avatar.EyeColor,
            FashionAvatarAttribute.HairColor => avatar.HairColor,
            _ => 0,
        };
    }

    public void OnSkinToneValueChange(float value)
    {
        // The mirror is its own inverse: flipped, a stored 0.2 is shown at 0.8, and a handle at
        // 0.8 stores 0.2.
        var stored = IsSliderFlipped ? 1 - value : value;
        if (FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN) is { } view)
            Engine.Threading.TaskExtensions.Forget(view.ApplyAvatarChange((ref FashionAvatarData a) => ApplyAvatarChange(ref a, stored)), "[AvatarEdit] slider change");
        FashionOutfitViewManager.Existing?.ApplyChange(FashionOutfitViewContext.MAIN);
    }

    public void ApplyAvatarChange(ref FashionAvatarData avatar, float value)
    {
        // An attribute outside these three leaves the avatar as it was, to match the 0 that
        // GetValueByAttribute gives for it.
        switch (SliderAttribute)
        {
            case FashionAvatarAttribute.SkinTone:
                avatar.SkinTone = value;
                break;
            case FashionAvatarAttribute.EyeColor:
                avatar.EyeColor = value;
                break;
            case FashionAvatarAttribute.HairColor:
                avatar.HairColor = value;
                break;
        }
    }

    public void ToggleSlider(bool isOn)
    {
        if (Slider is not null)
            Slider.Interactable = isOn;
    }

    public string GetSliderName() => Slider?.GameObject.Name ?? "";

    public void PlaySfx()
    {
        if (SelectSfx.Length > 0)
            SoundManager.SoundManager.TryPlay(SelectSfx);
    }
}
