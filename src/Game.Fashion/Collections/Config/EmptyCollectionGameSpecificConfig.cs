namespace Collection;

/// <summary>The default extension: nothing.</summary>
public sealed class EmptyCollectionGameSpecificConfig : CollectionGameSpecificConfig;
