namespace Common;

/// <summary>One row of a resolver's codex: a type text and its analytics name.</summary>
public sealed record AnalyticTypeNameInfo(string Type, string Name);
