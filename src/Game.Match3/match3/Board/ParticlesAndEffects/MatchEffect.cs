namespace Match3;

/// <summary>An effect object: its children are its parts, inactive until <see cref="Play"/>; each part hides itself when done.
/// When no part is showing, a pooled effect goes back to its pool and any other effect removes its object.</summary>
public class MatchEffect : Component
{
    internal ComponentPool<MatchEffect>? Pool { get; set; }

    public void Play()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.SetActive(true);
    }

    /// <summary>Puts back what the last use changed, when an ended effect is taken again.</summary>
    protected internal virtual void OnReuse()
    {
    }

    protected override void Update()
    {
        if (HasShowingPart())
            return;
        if (Pool is { } pool)
            pool.Release(this);
        else
            Runtime.Destroy(GameObject);
    }

    private bool HasShowingPart()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).GameObject is { ActiveSelf: true, IsDestroyed: false })
                return true;
        return false;
    }
}
