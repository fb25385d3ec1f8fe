namespace Match3;

/// <summary>Shapes as array steps from one cell, merged on their shared first steps so that a search looks at each cell once
/// for all shapes that begin with it. Cells are compared against the match codes; a shape whose origin is not one of its cells
/// also checks the origin code at its end.</summary>
public sealed class GridTrie
{
    private readonly List<int> steps = [];
    private readonly List<bool> atOrigin = [];
    private readonly List<bool> terminal = [];
    private readonly List<int> firstChild = [];
    private readonly List<int> nextSibling = [];
    private int[] step = [];
    private bool[] originCheck = [];
    private bool[] ends = [];
    private int[] child = [];
    private int[] sibling = [];
    private int root = -1;

    /// <summary>True when a shape needs nothing but the cell itself.</summary>
    public bool AlwaysMatches { get; private set; }

    public bool IsEmpty => root < 0 && !AlwaysMatches;

    /// <summary>Adds a shape: its cell steps, searched in the order given, and the origin's step when the origin is not a cell.</summary>
    public void Add(IReadOnlyList<int> cellSteps, int? originStep)
    {
        var path = new List<(int Step, bool Origin)>();
        foreach (var s in cellSteps)
            path.Add((s, false));
        if (originStep is { } o)
            path.Add((o, true));
        if (path.Count == 0)
        {
            AlwaysMatches = true;
            return;
        }
        var parent = -1;
        foreach (var (s, origin) in path)
        {
            var node = parent < 0 ? root : firstChild[parent];
            var last = -1;
            while (node >= 0 && (steps[node] != s || atOrigin[node] != origin))
                (last, node) = (node, nextSibling[node]);
            if (node < 0)
            {
                node = steps.Count;
                steps.Add(s);
                atOrigin.Add(origin);
                terminal.Add(false);
                firstChild.Add(-1);
                nextSibling.Add(-1);
                if (last >= 0)
                    nextSibling[last] = node;
                else if (parent >= 0)
                    firstChild[parent] = node;
                else
                    root = node;
            }
            parent = node;
        }
        terminal[parent] = true;
    }

    /// <summary>Freezes the added shapes into arrays for the search.</summary>
    public GridTrie Seal()
    {
        step = [.. steps];
        originCheck = [.. atOrigin];
        ends = [.. terminal];
        child = [.. firstChild];
        sibling = [.. nextSibling];
        return this;
    }

    /// <summary>Whether some shape holds <paramref name="code"/> on every cell around <paramref name="zero"/>.</summary>
    public bool Matches(int[] match, int[] origin, int zero, int code) => AlwaysMatches || Walk(root, match, origin, zero, code);

    private bool Walk(int node, int[] match, int[] origin, int zero, int code)
    {
        for (; node >= 0; node = sibling[node])
        {
            if ((originCheck[node] ? origin : match)[zero + step[node]] != code)
                continue;
            if (ends[node] || Walk(child[node], match, origin, zero, code))
                return true;
        }
        return false;
    }
}
