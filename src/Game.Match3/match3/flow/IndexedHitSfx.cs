namespace Match3;

/// <summary>The sound a spawner obstacle plays when its hit counter equals <see cref="HitIndex"/>.</summary>
public sealed class IndexedHitSfx
{
    public int HitIndex;
    public string HitSfxName = "";
}
