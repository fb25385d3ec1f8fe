using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Collection;

/// <summary>Reads and writes a class family as {"Type": short class name, "Object": fields}. Members of the same family inside a
/// value (a source's cost, a nested configuration) are tagged too, since the value's fields are filled in place rather than
/// through the converter again. An unknown or unfitting tag is logged and read as none.</summary>
public sealed class TypeTaggedConverter(Type family) : JsonConverter
{
    public Type Family { get; } = family;

    public override bool CanConvert(Type objectType) => Family.IsAssignableFrom(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        var record = JToken.Load(reader);
        if (record is not JObject tagged)
        {
            Log.Error($"[Collections] Expected a {{\"Type\", \"Object\"}} record for {Family.Name}, found {record.Type}");
            return null;
        }
        var tag = tagged.Value<string>(SubclassConverter.TYPE_KEY) ?? "";
        var type = SubclassConverter.GetType(tag);
        if (type is null || type.IsAbstract || !objectType.IsAssignableFrom(type))
        {
            Log.Error($"[Collections] Unknown {Family.Name} type \"{tag}\" where a {objectType.Name} is expected; the value is skipped");
            return null;
        }
        var value = Activator.CreateInstance(type, nonPublic: true)!;
        if (tagged[SubclassConverter.OBJECT_KEY] is JObject fields)
        {
            using var fieldReader = fields.CreateReader();
            serializer.Populate(fieldReader, value);
        }
        return value;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }
        var fields = new JObject();
        if (serializer.ContractResolver.ResolveContract(value.GetType()) is JsonObjectContract contract)
        {
            foreach (var property in contract.Properties.Where(p => !p.Ignored && p.Readable && p.ValueProvider is not null))
            {
                var member = property.ValueProvider!.GetValue(value);
                fields[property.PropertyName!] = member is null ? JValue.CreateNull() : JToken.FromObject(member, serializer);
            }
        }
        new JObject { [SubclassConverter.TYPE_KEY] = SubclassConverter.StripNamespace(value.GetType().Name), [SubclassConverter.OBJECT_KEY] = fields }.WriteTo(writer);
    }
}
