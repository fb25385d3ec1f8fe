namespace Common.NarrativeKit;

/// <summary>One known narrative: its name (any letter case) and the data asset of its template.</summary>
public sealed class NarrativeData
{
    public string Name = "";
    public string Template = "";
}
