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
    private GridTrieNode[] _nodes = [];
    private int _rootEnd;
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

    /// <summary>Freezes the added shapes into one array for the search, each node's next steps side by side, so that a search
    /// reads the steps of one cell's alternatives at once instead of following a chain of links.</summary>
    public GridTrie Seal()
    {
        var order = new List<int>();
        var queue = new Queue<int>();
        for (var node = _root; node >= 0; node = _nextSibling[node])
            order.Add(node);
        _rootEnd = order.Count;
        foreach (var node in order)
            queue.Enqueue(node);
        var start = new int[_steps.Count];
        var end = new int[_steps.Count];
        while (queue.TryDequeue(out var node))
        {
            start[node] = order.Count;
            for (var child = _firstChild[node]; child >= 0; child = _nextSibling[child])
            {
                order.Add(child);
                queue.Enqueue(child);
            }
            end[node] = order.Count;
        }
        _nodes = [.. order.Select(n => new GridTrieNode(_steps[n], start[n], end[n], _atOrigin[n], _terminal[n]))];
        return this;
    }

    /// <summary>Whether some shape holds <paramref name="code"/> on every cell around <paramref name="zero"/>.</summary>
    public bool Matches(int[] match, int[] origin, int zero, int code) => AlwaysMatches || Walk(0, _rootEnd, match, origin, zero, code);

    private bool Walk(int first, int end, int[] match, int[] origin, int zero, int code)
    {
        var nodes = _nodes;
        for (var i = first; i < end; i++)
        {
            ref readonly var node = ref nodes[i];
            if ((node.AtOrigin ? origin : match)[zero + node.Step] != code)
                continue;
            if (node.Terminal || Walk(node.ChildrenStart, node.ChildrenEnd, match, origin, zero, code))
                return true;
        }
        return false;
    }
}
