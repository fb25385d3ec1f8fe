namespace Fashion;

/// <summary>A contest's outfit bundle, made live by the voting contest.</summary>
public class PromoConfig_FashionZelpOrZado : PromoConfig_Fashion
{
    public static new readonly PromoType TYPE = new("FashionPromo");

    public PromoConfig_FashionZelpOrZado() => Type = TYPE;

    public override OutfitBundleKind Kind => OutfitBundleKind.Contest;
}
