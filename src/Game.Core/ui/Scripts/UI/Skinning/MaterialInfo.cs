namespace Common.Skinning;

/// <summary>One material of a library under its key.</summary>
public sealed class MaterialInfo
{
    public string Key = "";
    public SkinMaterial? Mat;
}
