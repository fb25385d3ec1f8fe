using Engine.Logging;
using Engine.Threading;

namespace Common;

/// <summary>A record held in a JSON text asset shipped with the application, loaded by address. The text is read and parsed on
/// pool threads, so the deserializer must ask no manager or runtime for anything; the value is set on the loading thread.</summary>
public class AddressableConfigData<T>(string key) : ConfigData<T> where T : class
{
    public readonly string KEY = key;

    public string? ConfigString { get; private set; }

    public override async Task<Result> Load(Func<string, T?> deserializer)
    {
        Value = null;
        string? text;
        try
        {
            text = await AddressableTextAssets.LoadAsync(KEY);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("[AddressableConfigData] Failed to load " + KEY + ": " + exception.Message);
            return Result.Failure;
        }
        if (text is null)
        {
            Log.Error("[AddressableConfigData] Failed to load " + KEY);
            return Result.Failure;
        }
        if (text.Length == 0)
        {
            Log.Error("[AddressableConfigData] String is null or empty: " + KEY);
            return Result.Failure;
        }
        var parsed = await Task.Run(() => deserializer(text)).Tracked();
        if (parsed is null)
        {
            Log.Error("[AddressableConfigData] Unable to parse " + KEY + ": " + text);
            return Result.Failure;
        }
        Value = parsed;
        return Result.Success;
    }
}
