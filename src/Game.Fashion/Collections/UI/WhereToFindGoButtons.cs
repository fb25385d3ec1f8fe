namespace Collection;

/// <summary>The go buttons that the game's features add to the where-to-find lines, one kind for each source type they serve, in
/// the order a line makes them; the composition fills it. Without it a line offers only the challenges' go button.</summary>
public sealed class WhereToFindGoButtons
{
    private readonly List<WhereToFindGoButtonKind> _kinds = [];

    public IReadOnlyList<WhereToFindGoButtonKind> Kinds => _kinds;

    public void Add<T>(string sourceType) where T : WhereToFindGoButton, new() => _kinds.Add(WhereToFindGoButtonKind.Of<T>(sourceType));

    /// <summary>The first kind that serves the source type; none when no feature serves it.</summary>
    public WhereToFindGoButtonKind? For(string sourceType) => _kinds.Find(k => k.SourceType == sourceType);
}
