using System.Text.Json;

namespace GameServer.Http;

/// <summary>Checks on JSON carried as text inside requests and files.</summary>
public static class JsonText
{
    public static bool IsObject(string text) => RootKind(text) == JsonValueKind.Object;

    /// <summary>The kind of the root value, or Undefined when the text is not JSON.</summary>
    private static JsonValueKind RootKind(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind;
        }
        catch (JsonException)
        {
            return JsonValueKind.Undefined;
        }
    }
}
