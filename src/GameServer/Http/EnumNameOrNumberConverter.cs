using System.Text.Json;
using System.Text.Json.Serialization;

namespace GameServer.Http;

/// <summary>Reads an enum from its upper snake-case name or its number; writes the number.</summary>
public sealed class EnumNameOrNumberConverter<TEnum> : JsonConverter<TEnum>
    where TEnum : struct, Enum
{
    public override TEnum Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var number))
        {
            return FromNumber(number);
        }

        if (reader.TokenType == JsonTokenType.String)
        {
            var text = reader.GetString() ?? string.Empty;
            if (int.TryParse(text, out var parsed))
            {
                return FromNumber(parsed);
            }

            foreach (var value in Enum.GetValues<TEnum>())
            {
                if (string.Equals(JsonNamingPolicy.SnakeCaseUpper.ConvertName(value.ToString()), text, StringComparison.OrdinalIgnoreCase))
                {
                    return value;
                }
            }
        }

        throw new JsonException($"Unknown {typeof(TEnum).Name} value.");
    }

    public override void Write(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));

    private static TEnum FromNumber(int number)
    {
        var value = (TEnum)Enum.ToObject(typeof(TEnum), number);
        return Enum.IsDefined(value) ? value : throw new JsonException($"Unknown {typeof(TEnum).Name} value.");
    }
}
