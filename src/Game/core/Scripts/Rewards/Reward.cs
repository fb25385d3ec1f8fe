namespace Common;

/// <summary>Base of every reward; stored and configured as type-tagged JSON.</summary>
public abstract class Reward;
