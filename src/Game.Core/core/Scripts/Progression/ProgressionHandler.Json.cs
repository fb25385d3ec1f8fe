using Newtonsoft.Json;

namespace Common;

public abstract partial class ProgressionHandler
{
    /// <summary>A new list of new converters on every call; the subsystems that own further hierarchies join them through
    /// <see cref="GetConvertersInternal"/>.</summary>
    public static List<JsonConverter> GetDefaultConverters()
    {
        FrameworkRewardTypes.Register();
        var nonChestRewards = new SubclassConverter(typeof(NonChestReward));
        return
        [
            new SubclassConverter(typeof(UnlockSource)),
            new Json.ColorConverter(),
            new SubclassConverter(typeof(Reward), nonChestRewards),
            new RemoteLocalizedStringConverter(),
            nonChestRewards,
        ];
    }

    public static List<JsonConverter> GetJsonConverters() => Existing?.GetConvertersInternal() ?? GetDefaultConverters();

    public static string ToJson(object? value) => SerializeJSON.ToJsonConverters(value, GetJsonConverters(), convertEnumToString: false);

    public static T? FromJson<T>(string? json, T? defaultVal = default) =>
        SerializeJSON.FromJsonConverters(json, GetJsonConverters(), defaultVal, convertEnumToString: true);

    protected virtual List<JsonConverter> GetConvertersInternal() => GetDefaultConverters();

    /// <summary>Registers the type tags that saved and configured JSON carries: the framework's here, the game's own in its
    /// store. Run when the main menu and the promo manager start.</summary>
    public virtual void InitializeJsonConverterCache() => FrameworkRewardTypes.Register();
}
