namespace Common.TutorialKit;

/// <summary>A tutorial description asset: one shared configuration and the tutorials in lookup order.</summary>
public sealed class TutorialScriptableObject
{
    public string Name = "";
    public TutorialConfigData TutorialConfigData = new();
    public List<TutorialData> Tutorials = [];
}
