/*
 * Turns the arguments into options, or into null when they are unusable, which Main answers with
 * the usage text. When no project folder is named, it climbs from the current directory to the
 * solution file and takes the Game projects under src.
 */
namespace FolderPairs;

/// <summary>The command line: which projects, how deep a folder is, and where to write the file-level uses.</summary>
public sealed record PairOptions(IReadOnlyList<string> ProjectDirs, int Depth, string? EdgesFile)
{
    public static PairOptions? Parse(string[] args)
    {
        var dirs = new List<string>();
        var depth = 1;
        string? edges = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // A missing, non-numeric or non-positive depth fails this guard and falls through
                // to the "--" case, which rejects the command line.
                case "--depth" when i + 1 < args.Length && int.TryParse(args[i + 1], out var value) && value > 0:
                    depth = value;
                    i++;
                    break;
                case "--edges" when i + 1 < args.Length:
                    edges = args[++i];
                    break;
                // Must come after the known options; it also catches --edges without a value.
                case var arg when arg.StartsWith("--", StringComparison.Ordinal):
                    return null;
                default:
                    dirs.Add(args[i]);
                    break;
            }
        }
        if (dirs.Count == 0)
            dirs.AddRange(DefaultProjects());
        // One missing folder rejects the whole command line.
        return dirs.All(Directory.Exists) ? new PairOptions(dirs, depth, edges) : null;
    }

    private static IEnumerable<string> DefaultProjects()
    {
        var src = Path.Combine(FindRepositoryRoot(), "src");
        // Directory listings have no guaranteed order, so sorting keeps the report stable.
        return Directory.GetDirectories(src, "Game*").Where(dir => !dir.EndsWith("GameServer", StringComparison.Ordinal)).Order(StringComparer.Ordinal);
    }

    private static string FindRepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CoutureCascade.sln")))
                return dir.FullName;
        throw new InvalidOperationException("run inside the repository (no CoutureCascade.sln above this folder)");
    }
}
