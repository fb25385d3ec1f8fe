/*
 * Walks the syntax trees that a project owns and asks Roslyn's semantic model what each simple
 * name refers to. Collect passes each answer through Named, then records the declaring files and
 * the referenced Game assemblies in two maps keyed by file path. Ordinal sorting keeps the output
 * order stable between runs.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace FolderPairs;

/// <summary>For each source file of a project, the other files of the same project that declare what it names, and the
/// game assemblies it names types of.</summary>
public sealed class FileUses
{
    private FileUses(IReadOnlyDictionary<string, SortedSet<string>> byFile, IReadOnlyDictionary<string, SortedSet<string>> assembliesByFile)
    {
        ByFile = byFile;
        AssembliesByFile = assembliesByFile;
    }

    public IReadOnlyDictionary<string, SortedSet<string>> ByFile { get; }

    public IReadOnlyDictionary<string, SortedSet<string>> AssembliesByFile { get; }

    public static FileUses Collect(ProjectSources project)
    {
        var byFile = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        var assembliesByFile = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        // Skips the global usings tree, whose path lies under obj.
        foreach (var tree in project.Compilation.SyntaxTrees.Where(tree => project.Owns(tree.FilePath)))
        {
            var model = project.Compilation.GetSemanticModel(tree);
            var targets = new SortedSet<string>(StringComparer.Ordinal);
            var assemblies = new SortedSet<string>(StringComparer.Ordinal);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                if (Named(model.GetSymbolInfo(name)) is not { } symbol)
                    continue;
                // A partial type has several locations, and each other file that declares it
                // counts as used.
                foreach (var file in symbol.Locations.Where(location => location.IsInSource).Select(location => location.SourceTree!.FilePath))
                    if (file != tree.FilePath && project.Owns(file))
                        targets.Add(file);
                if (symbol.ContainingAssembly is { } assembly && assembly.Name != project.Name && assembly.Name.StartsWith("Game", StringComparison.Ordinal))
                    assemblies.Add(assembly.Name);
            }
            // Stored even when empty, so that ByFile.Count, which PairReport prints, covers files
            // that use nothing.
            byFile[tree.FilePath] = targets;
            assembliesByFile[tree.FilePath] = assemblies;
        }
        return new FileUses(byFile, assembliesByFile);
    }

    private static ISymbol? Named(SymbolInfo info)
    {
        // Falls back to the first candidate when the name does not bind to a single symbol, so an
        // imperfect compilation still records a use.
        var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
        if (symbol is null or INamespaceSymbol or ILocalSymbol or IParameterSymbol or IRangeVariableSymbol or ILabelSymbol or ITypeParameterSymbol)
            return null;
        // An extension method called on an instance is traced back to its static declaration, and
        // OriginalDefinition drops type arguments, so a List of int counts as the generic List.
        return symbol is IMethodSymbol { ReducedFrom: { } extension } ? extension.OriginalDefinition : symbol.OriginalDefinition;
    }
}
