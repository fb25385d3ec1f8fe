namespace Game.Tests.Match3;

/// <summary>The shipped content with one level of its own: a folder whose Match3/Levels holds the given level file as level 1 and
/// whose other folders are the shipped ones, so the real game mode plays a board written in the test. Removed on dispose.</summary>
public sealed class LiteralLevelContent : IDisposable
{
    public LiteralLevelContent(string levelJson)
    {
        Root = Directory.CreateTempSubdirectory("literal-level-").FullName;
        var shipped = LevelFlowFixture.ShippedContent();
        foreach (var folder in Directory.GetDirectories(shipped).Where(d => Path.GetFileName(d) != "Match3"))
            Directory.CreateSymbolicLink(Path.Combine(Root, Path.GetFileName(folder)), folder);
        var levels = Directory.CreateDirectory(Path.Combine(Root, "Match3", "Levels")).FullName;
        File.WriteAllText(Path.Combine(levels, "Level1.ovconfig"), levelJson);
    }

    public string Root { get; }

    /// <summary>The links go first, one by one, so that nothing of the shipped content they point at is touched.</summary>
    public void Dispose()
    {
        foreach (var link in Directory.GetDirectories(Root).Where(d => new DirectoryInfo(d).LinkTarget is not null))
            Directory.Delete(link);
        Directory.Delete(Root, recursive: true);
    }
}
