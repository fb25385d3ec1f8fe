namespace Match3;

/// <summary>Shapes as array steps from one cell, merged on their shared first steps so that a search looks at each cell once
/// for all shapes that begin with it. Cells are compared against the match codes; a shape whose origin is not one of its cells
/// also checks the origin code at its end.</summary>
public sealed class GridTrie
{
    private readonly List<int> _steps = [];
    private readonly List<bool> _atOrigin = [];
    private readonly List<bool> _terminal = [];
    private readonly List<int> _firstChild = [];
    private readonly List<int> _nextSibling = [];
    private int[] _step = [];
    private bool[] _originCheck = [];
    private bool[] _ends = [];
    private int[] _child = [];
    private int[] _sibling = [];
    private int _root = -1;

    /// <summary>True when a shape needs nothing but the cell itself.</summary>
    public bool AlwaysMatches { get; private set; }

    public bool IsEmpty => _root < 0 && !AlwaysMatches;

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
            var node = parent < 0 ? _root : _firstChild[parent];
            var last = -1;
            while (node >= 0 && (_steps[node] != s || _atOrigin[node] != origin))
                (last, node) = (node, _nextSibling[node]);
            if (node < 0)
            {
                node = _steps.Count;
                _steps.Add(s);
                _atOrigin.Add(origin);
                _terminal.Add(false);
                _firstChild.Add(-1);
                _nextSibling.Add(-1);
                if (last >= 0)
                    _nextSibling[last] = node;
                else if (parent >= 0)
                    _firstChild[parent] = node;
                else
                    _root = node;
            }
            parent = node;
        }
        _terminal[parent] = true;
    }

    /// <summary>Freezes the added shapes into arrays for the search.</summary>
    public GridTrie Seal()
    {
        _step = [.. _steps];
        _originCheck = [.. _atOrigin];
        _ends = [.. _terminal];
        _child = [.. _firstChild];
        _sibling = [.. _nextSibling];
        return this;
    }

    /// <summary>Whether some shape holds <paramref name="code"/> on every cell around <paramref name="zero"/>.</summary>
    public bool Matches(int[] match, int[] origin, int zero, int code) => AlwaysMatches || Walk(_root, match, origin, zero, code);

    private bool Walk(int node, int[] match, int[] origin, int zero, int code)
    {
        for (; node >= 0; node = _sibling[node])
        {
            if ((_originCheck[node] ? origin : match)[zero + _step[node]] != code)
                continue;
            if (_ends[node] || Walk(_child[node], match, origin, zero, code))
                return true;
        }
        return false;
    }
}
