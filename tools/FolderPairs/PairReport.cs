/*
 * Reduces file-level uses to counts between folders and keeps the pairs that occur in both
 * directions. Of does the counting and the constructor derives TwoWayPairs from the result, so
 * Print can look up either direction of a pair without checking that it exists.
 */
namespace FolderPairs;

/// <summary>How many files of each folder use each other folder of the same project, and the pairs that go both ways.</summary>
public sealed class PairReport
{
    private readonly string _project;
    private readonly int _files;
    private readonly Dictionary<(string From, string To), int> _filesUsing;

    private PairReport(string project, int files, Dictionary<(string From, string To), int> filesUsing)
    {
        _project = project;
        _files = files;
        _filesUsing = filesUsing;
        // The ordinal comparison keeps one of the two orderings, so a pair is listed once. Pairs
        // are sorted by their summed counts: 3 files one way and 2 the other weigh 5.
        TwoWayPairs = [.. filesUsing.Keys.Where(pair => string.CompareOrdinal(pair.From, pair.To) < 0 && filesUsing.ContainsKey((pair.To, pair.From)))
            .OrderByDescending(pair => filesUsing[pair] + filesUsing[(pair.To, pair.From)])];
    }

    public IReadOnlyList<(string From, string To)> TwoWayPairs { get; }

    public static PairReport Of(ProjectSources project, FileUses uses, int depth)
    {
        var counts = new Dictionary<(string From, string To), int>();
        foreach (var (file, targets) in uses.ByFile)
        {
            var from = project.FolderOf(file, depth);
            // Distinct counts a file once per target folder: a file in UI that names three files
            // in Core adds 1 to (UI, Core).
            foreach (var to in targets.Select(target => project.FolderOf(target, depth)).Where(folder => folder != from).Distinct())
                counts[(from, to)] = counts.GetValueOrDefault((from, to)) + 1;
        }
        return new PairReport(project.Name, uses.ByFile.Count, counts);
    }

    public void Print(TextWriter output)
    {
        output.WriteLine($"{_project}: {TwoWayPairs.Count} two-way folder pairs ({_files} files)");
        foreach (var (a, b) in TwoWayPairs)
            output.WriteLine($"  {a} <-> {b}: {_filesUsing[(a, b)]} files use {b}, {_filesUsing[(b, a)]} files use {a}");
    }
}
