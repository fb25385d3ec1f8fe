/*
 * Runs the tool from start to end: it parses the options, then compiles each project, collects its
 * uses, writes the edges if asked and prints its report, with a total last. An exception from one
 * project ends the run before the later ones.
 */
namespace FolderPairs;

/// <summary>Prints, for each game project, the pairs of its top folders whose files use each other both ways.
/// The projects must be built first (their references are read from bin/Release).</summary>
public static class Program
{
    private const string Usage = "usage: FolderPairs [--depth N] [--edges FILE] [PROJECT_DIR ...]  (default: every src/Game* project)";

    public static int Main(string[] args)
    {
        var options = PairOptions.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine(Usage);
            // Exit code 2 marks an unusable command line; a completed run returns 0 however many
            // pairs it finds.
            return 2;
        }
        // A using declaration accepts null, so nothing is opened without --edges; otherwise one
        // writer serves all projects.
        using var edgesOut = options.EdgesFile is null ? null : new StreamWriter(options.EdgesFile);
        var total = 0;
        foreach (var projectDir in options.ProjectDirs)
        {
            var project = ProjectSources.Read(projectDir);
            var uses = FileUses.Collect(project);
            edgesOut?.WriteFileEdges(project, uses);
            var report = PairReport.Of(project, uses, options.Depth);
            report.Print(Console.Out);
            total += report.TwoWayPairs.Count;
        }
        Console.WriteLine($"two-way folder pairs in all: {total}");
        return 0;
    }

    /// <summary>
    /// Writes tab-separated lines of project, using file and used file. The assembly: prefix tells
    /// assemblies from paths in the third column.
    /// </summary>
    private static void WriteFileEdges(this StreamWriter writer, ProjectSources project, FileUses uses)
    {
        foreach (var (from, targets) in uses.ByFile)
            foreach (var to in targets)
                writer.WriteLine($"{project.Name}\t{from}\t{to}");
        foreach (var (from, assemblies) in uses.AssembliesByFile)
            foreach (var assembly in assemblies)
                writer.WriteLine($"{project.Name}\t{from}\tassembly:{assembly}");
    }
}
