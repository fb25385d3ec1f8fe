using Engine;

namespace Match3;

/// <summary>An effect object: its children are its parts, inactive until <see cref="Play"/>; each part removes itself when done,
/// and the effect's object goes when no part is left.</summary>
public class MatchEffect : Component
{
    public void Play()
    {
        foreach (var child in Transform.Children.ToList())
            child.GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (Transform.ChildCount == 0)
            Runtime.Destroy(GameObject);
    }
}
