namespace Events2;

/// <summary>A computed window, UTC or local as its computation ran.</summary>
public readonly record struct EventWindow(DateTime Start, DateTime End);
