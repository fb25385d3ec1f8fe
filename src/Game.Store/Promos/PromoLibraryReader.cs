using Engine.Logging;
using Newtonsoft.Json;

namespace Common;

/// <summary>Reads one library file with the progression store's converters and the promotion families: ids come from the keys,
/// and each purchasable promotion learns its chain child from the same file. A definition whose tag names no class makes the
/// whole file unreadable.</summary>
public static class PromoLibraryReader
{
    /// <summary>A reader with the settings made now, on the calling thread: it asks no manager for its converters when it reads, so it
    /// may read on another thread.</summary>
    public static Func<string, PromoLibrary?> Reader()
    {
        var settings = Settings();
        return json => Read(json, settings);
    }

    private static PromoLibrary? Read(string json, JsonSerializerSettings settings)
    {
        var library = SerializeJSON.FromJson<PromoLibrary>(json, null, settings);
        if (library is null)
            return null;
        foreach (var (id, definition) in library.PromoConfigs)
        {
            if (definition is null)
            {
                Log.Error("[Promos] Promo " + id + " has no readable definition; its library file is skipped");
                return null;
            }
            definition.PromoID = id;
        }
        LinkChains(library);
        return library;
    }

    private static void LinkChains(PromoLibrary library)
    {
        var purchasable = library.PromoConfigs.Values.OfType<PurchasablePromoConfig>().ToList();
        foreach (var parent in purchasable)
        {
            if (purchasable.FirstOrDefault(child => child.ChainParentPromoName == parent.PromoID) is { } child)
                parent.ChainChildPromoName = child.PromoID;
        }
    }

    /// <summary>The progression store's converters with the promotion families, enumerations as names or numbers.</summary>
    public static JsonSerializerSettings Settings()
    {
        PromoTypes.Register();
        var converters = ProgressionHandler.GetJsonConverters();
        converters.Add(new SubclassConverter(typeof(PromoConfig)));
        converters.Add(new SubclassConverter(typeof(PurchaseCost)));
        return SerializeJSON.CreateSettings(converters, convertEnumToString: true);
    }
}
