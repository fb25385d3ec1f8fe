namespace Common.NarrativeKit;

/// <summary>A default narrative sound of one kind.</summary>
public sealed class NarrativeSoundData
{
    public enum SoundTypes
    {
        ENTER = 0,
        EXIT = 1,
        DIALOGUE_SHOW = 2,
        DIALOGUE_HIDE = 3,
    }

    public SoundTypes SoundType;
    public string SfxName = "";
}
