namespace Engine.Data;

/// <summary>One record of a CSV text: its fields and the line it starts on, the first line being 1.</summary>
public sealed record CsvRecord(int Line, IReadOnlyList<string> Fields);
