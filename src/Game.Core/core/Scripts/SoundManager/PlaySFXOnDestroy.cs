namespace SoundManager;

/// <summary>Plays a sound when this component is destroyed, with its object or its scene.</summary>
public class PlaySFXOnDestroy : Component
{
    public string? SfxID { get; set; }

    protected override void OnDestroy()
    {
        if (!string.IsNullOrEmpty(SfxID))
            SoundManager.Existing?.Play(SfxID, false);
    }
}
