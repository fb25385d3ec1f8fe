using Newtonsoft.Json;

namespace Common;

/// <summary>A remote localised string in JSON is a plain string: it reads as a literal; any other token is skipped and reads as none.</summary>
public sealed class RemoteLocalizedStringConverter : JsonConverter
{
    /// <summary>Reads fields declared as the base; writes every variant, since writing sees the value's own class.</summary>
    public override bool CanConvert(Type objectType) => typeof(RemoteLocalizedString).IsAssignableFrom(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.String)
            return new RemoteLocalizedString_Literal((string)reader.Value!);
        reader.Skip();
        return null;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is RemoteLocalizedString_Literal literal)
            writer.WriteValue(literal.GetLocalizedString());
        else
            writer.WriteNull();
    }
}
