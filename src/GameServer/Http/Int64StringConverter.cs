/*
 * Carries 64-bit integers through JSON as decimal strings, so values above 2^53 keep their digits
 * in readers that hold numbers as doubles.
 */
using System.Buffers.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace GameServer.Http;

/// <summary>Writes 64-bit integers as strings and reads them from strings or numbers.</summary>
public sealed class Int64StringConverter : JsonConverter<long>
{
    public override long Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            return reader.GetInt64();
        }

        // TryParse stops at the first byte that is not part of the number, so the length check
        // rejects trailing text: "12x" yields 12 but consumes 2 of 3 bytes.
        if (reader.TokenType == JsonTokenType.String
            && Utf8Parser.TryParse(reader.ValueSpan, out long value, out var consumed)
            && consumed == reader.ValueSpan.Length)
        {
            return value;
        }

        throw new JsonException("Expected a 64-bit integer.");
    }

    public override void Write(Utf8JsonWriter writer, long value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
