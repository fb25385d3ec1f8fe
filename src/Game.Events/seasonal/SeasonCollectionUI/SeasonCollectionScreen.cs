namespace Events2;

/// <summary>The screen one season tab shows.</summary>
public sealed class SeasonCollectionScreen : Component
{
    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);
}
