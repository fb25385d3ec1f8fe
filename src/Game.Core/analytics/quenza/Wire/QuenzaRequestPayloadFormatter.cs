using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Dravik.Quenza;

/// <summary>Turns event data into form fields, adds "app", "version" and "platform", and signs. A batch becomes one "events" field
/// holding a JSON array of the events' fields, each with its own signature.</summary>
public class QuenzaRequestPayloadFormatter
{
    public const string APP_ID_KEY = "app";
    public const string APP_VERSION_KEY = "version";
    public const string PLATFORM_KEY = "platform";
    public const string SIGNATURE_KEY = "signature";

    private readonly QuenzaAuthenticator _authenticator = new();
    private string _appId = "";
    private string _signingSecret = "";
    private string _platform = "";
    private string _version = "";

    public void Initialize(string appId, string signingSecret, string platform, string version) =>
        (_appId, _signingSecret, _platform, _version) = (appId, signingSecret, platform, version);

    /// <summary>The fields of one event, common fields and signature included.</summary>
    public Dictionary<string, string> FormatSigned(IEnumerable<KeyValuePair<string, object?>> eventData)
    {
        var map = FormatData(eventData);
        InjectCommonData(map);
        SignEventData(map);
        return map;
    }

    public virtual Dictionary<string, string> FormatData(IEnumerable<KeyValuePair<string, object?>> eventData)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in eventData)
            map[key] = FormatValue(value);
        return map;
    }

    /// <summary>"[", one signed object text per event, separated by ",", "]"; texts are escaped so the result is valid JSON.</summary>
    public virtual string FormatBatchedEventDatas(IEnumerable<OrderedDictionary<string, object?>> events) =>
        "[" + string.Join(",", events.Select(data => FormatNestedData(FormatSigned(data)))) + "]";

    public virtual string FormatNestedData(IReadOnlyDictionary<string, string> map)
    {
        var text = new StringBuilder("{");
        foreach (var (key, value) in map)
        {
            if (text.Length > 1)
                text.Append(',');
            text.Append(JsonConvert.ToString(key)).Append(':').Append(JsonConvert.ToString(value));
        }
        return text.Append('}').ToString();
    }

    public virtual void InjectCommonData(Dictionary<string, string> data)
    {
        data[APP_ID_KEY] = _appId;
        data[APP_VERSION_KEY] = _version;
        data[PLATFORM_KEY] = _platform;
    }

    public virtual void SignEventData(Dictionary<string, string> data) => data[SIGNATURE_KEY] = _authenticator.Sign(data, _signingSecret);

    private string FormatValue(object? value) => value switch
    {
        null => "",
        IEnumerable<OrderedDictionary<string, object?>> batch => FormatBatchedEventDatas(batch),
        IEnumerable<KeyValuePair<string, object?>> nested => FormatNestedData(FormatData(nested)),
        bool flag => flag ? "1" : "0",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
