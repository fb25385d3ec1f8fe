namespace Common;

/// <summary>A character and the look-alikes that may stand for it in a blocked word.</summary>
public sealed class SwappableCharacter
{
    public string Character { get; set; } = "";
    public List<string> Swappables { get; set; } = [];
}
