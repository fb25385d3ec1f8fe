/*
 * Keeps the concrete class of a value across JSON by wrapping its fields in a record with a type
 * tag. Writing takes the tag from the runtime type; reading looks the tag up in SubclassRegistry,
 * so a class must be registered with AddSubclassMapping before its text can be read. Both
 * directions take this converter out of the serializer while the inner object is handled and put
 * it back afterwards, so the serializer's converter list is shared state that changes during a
 * call.
 */
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Common;

/// <summary>Writes a member of a class hierarchy as {"Type": short class name, "Object": its fields}, and reads it back as that class.
/// A nested converter handles a second hierarchy that lives inside the first.</summary>
public sealed class SubclassConverter : JsonConverter
{
    public const string TYPE_KEY = "Type";
    public const string OBJECT_KEY = "Object";

    /// <summary>
    /// Stays null when the converter was built for object; IsSubclass then answers false for every
    /// type and the converter is not used.
    /// </summary>
    private readonly Type? _type;
    private readonly SubclassConverter? _nestedConveter;

    public SubclassConverter(Type type, SubclassConverter? nestedConverter = null)
    {
        if (type == typeof(object))
        {
            Log.Error("Do not use SubclassConverter with the object type");
            return;
        }
        _type = type;
        _nestedConveter = nestedConverter;
    }

    public Type? Type => _type;

    public static void AddSubclassMapping(Type type) => SubclassRegistry.Add(type);

    public static string StripNamespace(string className)
    {
        // "Common.Shop.Item" gives "Item"; text without a dot comes back unchanged. A nested class
        // keeps its outer name, as in "Outer+Item".
        var cut = className.LastIndexOf('.');
        return cut < 0 ? className : className[(cut + 1)..];
    }

    public override bool CanConvert(Type objectType) => IsSubclass(objectType, includeBaseType: true);

    public bool IsSubclass(Type? objectType, bool includeBaseType)
    {
        if (objectType is null || _type is null)
            return false;
        if (objectType != _type && _type.IsAssignableFrom(objectType))
            return true;
        return includeBaseType && objectType == _type;
    }

    public static Type? GetType(string typeName) => SubclassRegistry.Find(typeName);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }
        // Without this, FromObject would pick this converter again for the same value and recurse
        // without end.
        RemoveConverters(serializer);
        var tag = StripNamespace(value.GetType().FullName ?? value.GetType().Name);
        var record = new JObject { [TYPE_KEY] = tag };
        // The nested converter leaves the list just when it would claim this value's own type and
        // wrap it a second time. The result tells the finally block whether there is something to
        // put back.
        var nestedRemoved = RemoveNestedConverter(serializer, value.GetType());
        try
        {
            record[OBJECT_KEY] = JToken.FromObject(value, serializer);
        }
        finally
        {
            // Runs after an exception as well, so a failed write does not leave the serializer
            // without its converters.
            AddConverters(serializer);
            if (nestedRemoved)
                serializer.Converters.Add(_nestedConveter!);
        }
        record.WriteTo(writer);
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return existingValue;
        // Takes the whole object off the reader first, so the reader stands at its end even when
        // the tag is refused below.
        var record = JObject.Load(reader);
        var tag = record.Value<string>(TYPE_KEY) ?? "";
        var type = GetType(tag);
        if (type is null)
        {
            OnError("Type does not exist: " + tag);
            return existingValue;
        }
        // Refuses a registered class outside the hierarchy, and the base type itself, before
        // anything is created from the text.
        if (!IsSubclass(type, includeBaseType: false))
        {
            OnError("Invalid type received: " + type.FullName);
            return existingValue;
        }
        RemoveConverters(serializer);
        var nestedRemoved = RemoveNestedConverter(serializer, type);
        try
        {
            // A record without an "Object" entry falls back to the existing value.
            return record[OBJECT_KEY]?.ToObject(type, serializer) ?? existingValue;
        }
        finally
        {
            AddConverters(serializer);
            if (nestedRemoved)
                serializer.Converters.Add(_nestedConveter!);
        }
    }

    public void OnError(string errorString) => Log.Error(errorString);

    public void RemoveConverters(JsonSerializer serializer) => serializer.Converters.Remove(this);

    public void AddConverters(JsonSerializer serializer)
    {
        // The first accepting converter wins, so one with a nested converter returns to the front,
        // ahead of the nested one; otherwise its place at the end will do.
        if (_nestedConveter is not null)
            serializer.Converters.Insert(0, this);
        else
            serializer.Converters.Add(this);
    }

    public void RemoveNestedConverter(JsonSerializer serializer, string typeName) => RemoveNestedConverter(serializer, GetType(typeName));

    /// <summary>
    /// Adds the nested converter when it handles the named class; a name the registry does not know
    /// changes nothing.
    /// </summary>
    public void AddNestedConverter(JsonSerializer serializer, string typeName)
    {
        if (NestedHandles(GetType(typeName)))
            serializer.Converters.Add(_nestedConveter!);
    }

    private bool RemoveNestedConverter(JsonSerializer serializer, Type? type) =>
        NestedHandles(type) && serializer.Converters.Remove(_nestedConveter!);

    private bool NestedHandles(Type? type) => _nestedConveter is not null && type is not null && _nestedConveter.CanConvert(type);
}
