using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace GameServer.Http;

/// <summary>The JSON conventions of the API: snake_case, 64-bit integers as strings, zero fields omitted.</summary>
public static class ApiJson
{
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>Reads the raw body (sent without a Content-Type); an empty body reads as an empty object.</summary>
    public static async Task<T> ReadBodyAsync<T>(HttpRequest request)
        where T : new()
    {
        using var buffer = new MemoryStream();
        await request.Body.CopyToAsync(buffer, request.HttpContext.RequestAborted);
        if (buffer.Length == 0)
        {
            return new T();
        }

        try
        {
            return JsonSerializer.Deserialize<T>(buffer.GetBuffer().AsSpan(0, (int)buffer.Length), Options) ?? new T();
        }
        catch (JsonException exception)
        {
            throw ApiException.InvalidArgument($"Malformed JSON body: {exception.Message}");
        }
    }

    public static IResult Result<T>(T value) => Results.Json(value, Options);

    public static IResult Empty() => Results.Text("{}", "application/json");

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
            DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ZeroValueOmission.Apply } },
        };
        options.Converters.Add(new Int64StringConverter());
        options.Converters.Add(new EnumNameOrNumberConverterFactory());
        options.MakeReadOnly();
        return options;
    }
}
