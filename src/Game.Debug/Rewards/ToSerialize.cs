namespace Collection;

/// <summary>A record holding one collection configuration, written and read back by <see cref="DebugTestNested"/>.</summary>
public sealed class ToSerialize
{
    public CollectionConfig? _collection;
}
