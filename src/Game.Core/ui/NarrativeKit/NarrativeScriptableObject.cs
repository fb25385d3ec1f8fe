namespace Common.NarrativeKit;

/// <summary>The narrative meta asset: the known narratives by name, each naming its template asset, and the default sounds.</summary>
public sealed class NarrativeScriptableObject
{
    public const string AssetName = "NarrativeMeta";

    public bool SkipButton = true;
    public List<NarrativeSoundData> DefaultSoundData = [];
    public List<NarrativeData> NarrativeDatas = [];
}
