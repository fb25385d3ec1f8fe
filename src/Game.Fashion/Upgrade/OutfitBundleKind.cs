namespace Fashion;

/// <summary>Whose look an outfit bundle sells, which picks the backdrop and header its presentation shows.</summary>
public enum OutfitBundleKind
{
    Other = 0,
    Season = 1,
    Contest = 2,
}
