namespace Common;

/// <summary>Registers with the promo manager every seasonal event that makes promotions live, after each seasonal start-up run.</summary>
public static class PromoSourceRegistration
{
    public static int RegisterAll(IEnumerable<object> events)
    {
        if (PromoManager.Existing is not { } manager)
            return 0;
        var sources = events.OfType<IPromoSource>().ToList();
        foreach (var source in sources)
            manager.RegisterPromoSource(source);
        return sources.Count;
    }

    /// <summary>Registers a source again after it changed what it lists, so the promo manager works its promotions out anew.</summary>
    public static void Refresh(IPromoSource source) => PromoManager.Existing?.RegisterPromoSource(source);
}
