using Engine.Logging;

namespace Common;

/// <summary>Checks the chains of a loaded library: a promotion whose chain names a parent the library lacks, or runs in a loop,
/// could never be bought; it is reported and left out, and the rest of the library stays.</summary>
public static class PromoChains
{
    /// <summary>Removes the broken links; answers the ids removed, each reported once.</summary>
    public static IReadOnlyList<string> RemoveBrokenLinks(PromoLibrary library)
    {
        var broken = new List<string>();
        foreach (var definition in library.PromoConfigs.Values.OfType<PurchasablePromoConfig>())
        {
            if (Fault(library, definition) is { } fault)
            {
                Log.Error("[Promos] Promo " + definition.PromoID + " " + fault + "; it is left out of the library");
                broken.Add(definition.PromoID);
            }
        }
        foreach (var id in broken)
            library.PromoConfigs.Remove(id);
        foreach (var definition in library.PromoConfigs.Values.OfType<PurchasablePromoConfig>())
        {
            if (definition.ChainChildPromoName is { } child && !library.PromoConfigs.ContainsKey(child))
                definition.ChainChildPromoName = null;
        }
        return broken;
    }

    /// <summary>Follows the parents: what is wrong with the chain above the definition, or none.</summary>
    private static string? Fault(PromoLibrary library, PurchasablePromoConfig definition)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal) { definition.PromoID };
        var link = definition;
        while (!string.IsNullOrEmpty(link.ChainParentPromoName))
        {
            var parent = link.ChainParentPromoName;
            if (!seen.Add(parent))
                return "is in a chain that loops back to " + parent;
            if (library.PromoConfigs.GetValueOrDefault(parent) is not PurchasablePromoConfig next)
                return "names the chain parent " + parent + ", which the library " + (library.PromoConfigs.ContainsKey(parent) ? "holds as a promo that cannot be bought" : "lacks");
            link = next;
        }
        return null;
    }
}
