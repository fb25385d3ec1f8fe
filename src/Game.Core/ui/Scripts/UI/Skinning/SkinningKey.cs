namespace Common.Skinning;

/// <summary>Names a configuration of a remote skinning library.</summary>
public record struct SkinningKey(string Library, string Key)
{
    public const string LIBRARY_PREFIX = "SkinningLibrary_";

    /// <summary>The remote-configuration key of the library.</summary>
    public readonly string RemoteKey => LIBRARY_PREFIX + Library;
}
