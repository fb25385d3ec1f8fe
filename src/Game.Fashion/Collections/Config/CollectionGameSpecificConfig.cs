namespace Collection;

/// <summary>The game's own extension of a collection configuration.</summary>
public abstract class CollectionGameSpecificConfig;
