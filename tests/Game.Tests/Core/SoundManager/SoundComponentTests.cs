/*
 * Checks the small components that turn UI and object events into sounds, using a real sound
 * manager from SoundFixture. Each test attaches the component, triggers its event and looks either
 * at the one-shots now playing or at the warning for an id the table lacks.
 */
using Engine.UI;
using SoundManager;

namespace Game.Tests.core.SoundManager;

public sealed class SoundComponentTests
{
    [Fact]
    public void A_toggle_sound_ignores_changes_in_its_first_two_frames_then_plays_on_and_off_sounds()
    {
        using var sounds = new SoundFixture();
        var toggleObject = new GameObject(sounds.Host.Runtime, "Toggle");
        var toggle = toggleObject.AddComponent<Toggle>();
        toggleObject.AddComponent<ToggleSound>(t => { t.SelectedSoundId = "pop"; t.DeselectedSoundId = "chime"; });

        // One change follows the first frame and one the second, and both must stay silent; the
        // third step ends that quiet period.
        sounds.Host.Step();
        toggle.IsOn = !toggle.IsOn;
        sounds.Host.Step();
        toggle.IsOn = !toggle.IsOn;
        Assert.Empty(sounds.OneShots);

        sounds.Host.Step();
        toggle.IsOn = !toggle.IsOn;
        toggle.IsOn = !toggle.IsOn;

        // Two changes return the toggle to where it was, so its final state reveals the order:
        // ending on means it went off first, giving chime and then pop.
        Assert.Equal(toggle.IsOn ? ["chime", "pop"] : ["pop", "chime"], sounds.OneShots);
    }

    /// <summary>
    /// The fixture's table has no click or back sound, so for those the missing-id warning proves
    /// which id was requested. CUSTOM uses the component's own SoundId, which the table has, and
    /// NONE must not even cause a lookup.
    /// </summary>
    [Theory]
    [InlineData(ButtonSound.SFXType.CLICK, "button_click")]
    [InlineData(ButtonSound.SFXType.BACK, "button_click_back")]
    [InlineData(ButtonSound.SFXType.CUSTOM, "pop")]
    [InlineData(ButtonSound.SFXType.NONE, null)]
    public void A_button_sound_plays_the_id_its_kind_names(ButtonSound.SFXType kind, string? expected)
    {
        using var sounds = new SoundFixture();
        var buttonObject = new GameObject(sounds.Host.Runtime, "Button");
        var button = buttonObject.AddComponent<Button>();
        buttonObject.AddComponent<ButtonSound>(b => { b.ButtonSFX = kind; b.SoundId = "pop"; });

        button.OnClick.Invoke();

        if (expected is null)
            Assert.Equal(0, sounds.Warnings("There is no Sound Info"));
        else if (expected == "pop")
            Assert.Equal(["pop"], sounds.OneShots);
        else
            Assert.Equal(1, sounds.Warnings("given id: " + expected));
    }

    [Fact]
    public void Sounds_on_enable_and_on_destroy_play_with_their_object()
    {
        using var sounds = new SoundFixture();
        var holder = new GameObject(sounds.Host.Runtime, "Holder");
        // The holder is inactive while the components are added, so the enable sound waits for
        // SetActive(true) below.
        holder.SetActive(false);
        holder.AddComponent<PlaySFXOnEnable>(p => p.SfxID = "pop");
        holder.AddComponent<PlaySFXOnDestroy>(p => p.SfxID = "chime");

        holder.SetActive(true);
        Component.Destroy(holder);
        // The destroy sound is due by the end of this frame. The one-second pop is still playing
        // then, so both are listed.
        sounds.Host.Step();

        Assert.Equal(["pop", "chime"], sounds.OneShots);
    }
}
