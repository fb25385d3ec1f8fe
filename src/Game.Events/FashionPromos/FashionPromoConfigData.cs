namespace Fashion;

/// <summary>The older name of a contest's outfit bundle, still read from library files.</summary>
public sealed class FashionPromoConfigData : PromoConfig_FashionZelpOrZado;
