namespace SoundManager;

/// <summary>Plays a sound each time this component becomes enabled.</summary>
public class PlaySFXOnEnable : Component
{
    public string? SfxID { get; set; }

    protected override void OnEnable()
    {
        if (!string.IsNullOrEmpty(SfxID))
            SoundManager.Existing?.Play(SfxID, false);
    }
}
