using Engine;

namespace Match3;

/// <summary>An effect object: its children are its parts, inactive until <see cref="Play"/>; each part removes itself when done,
/// and the effect's object goes when no part is left.</summary>
public class MatchEffect : Component
{
    public void Play()
    {
        // Showing a part adds or removes no child (a part that ends is destroyed at the end of the frame).
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (Transform.ChildCount == 0)
            Runtime.Destroy(GameObject);
    }
}
