namespace Common;

/// <summary>Present among a runtime's singletons only when the developer switch was on at start: every debug tool asks for it.</summary>
public sealed class DebugSwitch;
