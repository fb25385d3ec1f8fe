namespace Common;

/// <summary>The sound table, a data asset loaded by the name "SoundDescriptions".</summary>
public class SoundDescriptions
{
    public List<SoundManager.SoundManager.SoundInfo> Sounds = [];
}
