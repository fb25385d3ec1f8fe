using Collection;
using Newtonsoft.Json;

namespace Gacha;

/// <summary>Reads gacha configuration text: the collection families plus prize pools and end-of-content behaviours, all as
/// type-tagged records.</summary>
public static class SerializeGachaJson
{
    public static List<JsonConverter> Converters()
    {
        GachaTypes.Register();
        var converters = SerializeCollectionJson.Converters();
        converters.Add(new TypeTaggedConverter(typeof(GachaPrizePool)));
        converters.Add(new TypeTaggedConverter(typeof(GachaEndOfContentBehavior)));
        converters.Add(new TypeTaggedConverter(typeof(Common.Skinning.SkinningSource)));
        return converters;
    }

    public static T? FromJson<T>(string? json) where T : class =>
        SerializeJSON.FromJsonConverters<T>(json, Converters(), null, convertEnumToString: true);
}
