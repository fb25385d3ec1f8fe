/*
 * Lets Newtonsoft.Json store a promo type as a bare string: the attribute on the struct selects
 * this converter, which wraps the string on reading and emits Type on writing.
 */
using Newtonsoft.Json;

namespace Common;

/// <summary>Reads and writes a <see cref="PromoType"/> as a plain JSON string.</summary>
public sealed class PromoTypeConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(PromoType) || objectType == typeof(PromoType?);

    /// <summary>
    /// Null is accepted only for the nullable struct; another token, such as the number 5, throws.
    /// </summary>
    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) => reader.TokenType switch
    {
        JsonToken.String => new PromoType((string)reader.Value!),
        JsonToken.Null when objectType == typeof(PromoType?) => null,
        _ => throw new JsonSerializationException($"A promo type is a string, not {reader.TokenType}"),
    };

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is PromoType type)
            writer.WriteValue(type.Type);
        else
            writer.WriteNull();
    }
}
