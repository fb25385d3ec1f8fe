namespace App.Tests.Performance;

/// <summary>A table of cases that count a frame's allocations: a debug build keeps closures and temporaries the optimised build
/// does not make, so these run only in a Release build.</summary>
public sealed class OptimisedBuildTheoryAttribute : TheoryAttribute
{
#if DEBUG
    public OptimisedBuildTheoryAttribute() => Skip = "counts the optimised build's allocations: run with -c Release, as scripts/test.sh does";
#endif
}
