namespace Match3;

/// <summary>One step of a sealed <see cref="GridTrie"/>: the array step from the cell searched, the range of the nodes that
/// follow it, whether it checks the origin code instead of a match code, and whether a shape ends here.</summary>
public readonly record struct GridTrieNode(int Step, int ChildrenStart, int ChildrenEnd, bool AtOrigin, bool Terminal);
