namespace Common.Skinning;

/// <summary>The configurations one slot lookup is inside of, so that a base key leading back to one of them is caught
/// instead of recursing without end.</summary>
internal sealed class SkinningSearch
{
    private readonly List<SkinningConfig> _open = [];

    public bool Enter(SkinningConfig config)
    {
        if (_open.Any(c => ReferenceEquals(c, config)))
            return false;
        _open.Add(config);
        return true;
    }

    public void Leave(SkinningConfig config) => _open.Remove(config);

    public bool IsOpen(SkinningConfig config) => _open.Any(c => ReferenceEquals(c, config));
}
