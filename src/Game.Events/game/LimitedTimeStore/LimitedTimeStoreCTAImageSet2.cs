namespace Events2;

/// <summary>The pictures of a store's main-menu button: its badge and the banner under it.</summary>
public sealed record LimitedTimeStoreCTAImageSet2(string Background, string Banner);
