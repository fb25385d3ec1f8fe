namespace Common.Skinning;

/// <summary>One named value of a skinning configuration; the subclasses say what kind of value.</summary>
public abstract class SlotConfig
{
    public string SlotName = "";
}
