namespace Common.NarrativeKit;

/// <summary>An authored narrative screen: a backdrop that fades in, and one speech dialogue per stage in stage order.</summary>
public sealed class NarrativeTemplate
{
    public string Backdrop = "art/backgrounds/menu";
    public float BackdropFadeSeconds = 0.4f;
    public List<NarrativeDialogueData> Dialogues = [];
}
