namespace Events2;

/// <summary>A game's own part of a season pass configuration, read as type-tagged JSON.</summary>
public abstract class SeasonPassGameSpecificConfig;
