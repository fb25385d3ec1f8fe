/*
 * Builds an in-memory Roslyn compilation of a project without running its build. Read parses the
 * sources, adds a synthetic file of global usings and attaches the references. FolderOf and Owns
 * then answer questions about paths relative to Dir, which is also the start of every tree's path.
 */
using System.Reflection.PortableExecutable;
using System.Xml.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace FolderPairs;

/// <summary>One project's sources compiled as its build does: its files, the SDK's implicit usings and its own global usings,
/// against the assemblies its Release build copied beside it.</summary>
public sealed class ProjectSources
{
    /// <summary>
    /// Written out as global usings because a bare Roslyn compilation adds none by itself.
    /// </summary>
    private static readonly string[] ImplicitUsings =
        ["System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Threading", "System.Threading.Tasks"];

    private ProjectSources(string name, string dir, CSharpCompilation compilation)
    {
        Name = name;
        Dir = dir;
        Compilation = compilation;
    }

    public string Name { get; }

    public string Dir { get; }

    public CSharpCompilation Compilation { get; }

    public static ProjectSources Read(string projectDir)
    {
        // Made absolute because Owns compares path prefixes as text.
        var dir = Path.GetFullPath(projectDir);
        // Single throws when the folder holds no project file or more than one.
        var csproj = Directory.GetFiles(dir, "*.csproj").Single();
        var name = Path.GetFileNameWithoutExtension(csproj);
        var parse = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = SourceFiles(dir).Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), parse, file)).ToList();
        // The path is only a label, as the text is generated in memory; placing it under obj makes
        // Owns reject the tree.
        trees.Add(CSharpSyntaxTree.ParseText(GlobalUsings(csproj), parse, Path.Combine(dir, "obj", "GlobalUsings.g.cs")));
        var options = new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable);
        return new ProjectSources(name, dir, CSharpCompilation.Create(name, trees, References(dir, name), options));
    }

    /// <summary>The folder of a source file at the given depth below the project, or "(root)" for a file directly in it.</summary>
    public string FolderOf(string file, int depth)
    {
        var parts = Path.GetRelativePath(Dir, file).Split(Path.DirectorySeparatorChar);
        // The file name is never part of the folder: UI/Shop/Card.cs gives UI at depth 1 and
        // UI/Shop at depth 2 or more. Joining with a slash makes the names alike on every
        // platform.
        return parts.Length <= 1 ? "(root)" : string.Join('/', parts.Take(Math.Min(depth, parts.Length - 1)));
    }

    /// <summary>
    /// The added separator keeps a file in a sibling folder such as GameServer from matching a
    /// project in Game.
    /// </summary>
    public bool Owns(string file) => file.StartsWith(Dir + Path.DirectorySeparatorChar, StringComparison.Ordinal) && !IsBuildOutput(file);

    private static IEnumerable<string> SourceFiles(string dir) =>
        Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories).Where(file => !IsBuildOutput(file)).Order(StringComparer.Ordinal);

    /// <summary>
    /// The separators on both sides make this match whole folder names, so bin.cs or a folder
    /// called objects is kept.
    /// </summary>
    private static bool IsBuildOutput(string file) =>
        file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
        || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal);

    private static string GlobalUsings(string csproj)
    {
        var own = XDocument.Load(csproj).Descendants("Using").Select(ToDirective);
        return string.Join('\n', ImplicitUsings.Select(ns => $"global using {ns};").Concat(own));
    }

    private static string ToDirective(XElement element)
    {
        var target = (string?)element.Attribute("Include") ?? throw new InvalidDataException("a Using item without Include");
        // Alias is tested first and wins over Static. Without an alias, System.Math with Static
        // "true" becomes "global using static System.Math;".
        if ((string?)element.Attribute("Alias") is { } alias)
            return $"global using {alias} = {target};";
        return (string?)element.Attribute("Static") == "true" ? $"global using static {target};" : $"global using {target};";
    }

    private static IEnumerable<MetadataReference> References(string dir, string name)
    {
        // The target framework is part of this path, so it must change when the projects move to
        // another one.
        var output = Path.Combine(dir, "bin", "Release", "net10.0");
        if (!Directory.Exists(output))
            throw new InvalidOperationException($"{name} is not built: build the solution in Release first");
        // Framework references come from the runtime that this tool itself runs on.
        var framework = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        // Leaves out the project's own assembly, whose types are already being compiled from
        // source and would otherwise exist twice.
        var own = Directory.GetFiles(output, "*.dll").Where(file => Path.GetFileNameWithoutExtension(file) != name);
        return Directory.GetFiles(framework, "*.dll").Concat(own).Where(IsManaged).Select(file => MetadataReference.CreateFromFile(file));
    }

    private static bool IsManaged(string file)
    {
        // Native libraries can share these folders; they hold no metadata and cannot serve as
        // references.
        using var stream = File.OpenRead(file);
        using var reader = new PEReader(stream);
        return reader.HasMetadata;
    }
}
