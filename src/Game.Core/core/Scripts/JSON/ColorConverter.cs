/*
 * Carries colours through JSON as hex text: writing turns a colour into a string, reading parses
 * it back, and text that does not parse is logged and becomes null instead of stopping the read.
 */
using Engine.Logging;
using Newtonsoft.Json;
using EngineColor = Engine.Rendering.Color;

namespace Common.Json;

/// <summary>Writes colours as "#RRGGBBAA" text; a missing colour is JSON null.</summary>
public sealed class ColorConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(EngineColor) || objectType == typeof(EngineColor?);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is EngineColor color)
            writer.WriteValue(color.ToHex());
        else
            writer.WriteNull();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        // A JSON null or a number has no string in reader.Value, so it reads as null without a log
        // entry.
        if (reader.Value is not string text)
            return null;
        try
        {
            return EngineColor.FromHex(text);
        }
        catch (FormatException exception)
        {
            Log.Error("Failed to parse color " + text + " : " + exception.Message);
            return null;
        }
    }
}
