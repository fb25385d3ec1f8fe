namespace Common;

/// <summary>One icon key and its template.</summary>
public sealed record EventIconParameter(string IconName, EventIconTemplate? Icon);
