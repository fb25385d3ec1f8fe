namespace Common;

/// <summary>Base of what unlocks a feature or a collection; stored and configured as type-tagged JSON.</summary>
public abstract class UnlockSource;
