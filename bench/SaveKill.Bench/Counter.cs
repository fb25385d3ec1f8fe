using Common;

namespace SaveKill.Bench;

/// <summary>The whole-object save of the run: the counter and a payload, kept like the wardrobe save.</summary>
public sealed class Counter : ISaveData_Object
{
    public int DataVersion { get; set; }
    public int FormatVersion { get; set; }
    public long Value { get; set; } = -1;
    public List<string> Payload { get; set; } = [];

    public void AssignCurrentVersions() => (DataVersion, FormatVersion) = (1, 0);
}
