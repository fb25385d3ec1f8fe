/*
 * Holds shared texts as static readonly fields, which other assemblies read at run time instead of
 * compiling them in.
 */
namespace Common;

/// <summary>Analytics source and subsource texts.</summary>
public static class AnalyticsPlatform
{
    public static readonly string MISC_PRODUCTS__NULL = "";
    public static readonly string MISC_PRODUCTS__LEVEL = "level";
    public static readonly string MISC_PRODUCTS__END_OF_CONTENT = "end_of_content";
}
