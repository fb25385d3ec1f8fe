using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace GameServer.Config;

/// <summary>Checks one entry of a definition file against the type it reads into: every field name must be one the type knows (at any
/// depth), every time must carry its offset, and a value that does not convert is named with the form its field takes.</summary>
public static partial class EntryShape
{
    /// <summary>What is wrong with the entry's fields; empty when they all fit.</summary>
    public static IEnumerable<string> Problems(JsonElement element, Type type, JsonSerializerOptions options, string path = "")
    {
        var info = options.GetTypeInfo(type);
        if (info.Kind == JsonTypeInfoKind.Object && element.ValueKind == JsonValueKind.Object)
        {
            foreach (var field in element.EnumerateObject())
            {
                var name = path + field.Name;
                var property = info.Properties.FirstOrDefault(p => string.Equals(p.Name, field.Name,
                    options.PropertyNameCaseInsensitive ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal));
                if (property is null)
                {
                    yield return $"unknown field \"{name}\"";
                    continue;
                }
                if (IsTime(property.PropertyType) && field.Value.ValueKind == JsonValueKind.String && IsTimeWithoutOffset(field.Value.GetString()!))
                    yield return $"field \"{name}\": \"{field.Value.GetString()}\" has no offset; it takes {Form(property.PropertyType)}";
                foreach (var inner in Problems(field.Value, property.PropertyType, options, name + "."))
                    yield return inner;
            }
        }
        else if (info.Kind == JsonTypeInfoKind.Enumerable && info.ElementType is { } itemType && element.ValueKind == JsonValueKind.Array)
        {
            var index = 0;
            foreach (var item in element.EnumerateArray())
            {
                foreach (var inner in Problems(item, itemType, options, $"{path.TrimEnd('.')}[{index}]."))
                    yield return inner;
                index++;
            }
        }
    }

    /// <summary>Names the field a conversion failed on and the form it takes.</summary>
    public static string Unreadable(JsonException exception, Type type, JsonSerializerOptions options)
    {
        var field = exception.Path is { Length: > 2 } path ? path[2..] : "";
        return field.Length == 0
            ? $"it does not read as {Form(type)}"
            : $"field \"{field}\" does not read; it takes {Form(TypeAt(type, field, options))}";
    }

    /// <summary>How a value of the type is written.</summary>
    public static string Form(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(DateTimeOffset))
            return "a time in ISO 8601 with an offset, such as 2027-04-01T00:00:00Z";
        if (type == typeof(TimeSpan))
            return "a length written [d.]hh:mm:ss, such as 1.00:00:00 or 02:30:00";
        if (type == typeof(int) || type == typeof(long))
            return "a whole number";
        if (type.IsEnum)
            return "one of " + string.Join(", ", Enum.GetNames(type));
        if (type == typeof(string))
            return "a text";
        return typeof(IEnumerable).IsAssignableFrom(type) ? "a list" : "an object";
    }

    private static bool IsTime(Type type) => (Nullable.GetUnderlyingType(type) ?? type) == typeof(DateTimeOffset);

    /// <summary>A time that reads but would be taken in the server's own time zone.</summary>
    private static bool IsTimeWithoutOffset(string text) =>
        !HasOffset().IsMatch(text) && DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    /// <summary>The type of the field at a path such as "themes[0].name".</summary>
    private static Type TypeAt(Type type, string path, JsonSerializerOptions options)
    {
        foreach (var step in path.Replace("[", ".[").Split('.', StringSplitOptions.RemoveEmptyEntries))
        {
            var info = options.GetTypeInfo(type);
            Type? next = step.StartsWith('[')
                ? info.ElementType
                : info.Properties.FirstOrDefault(p => string.Equals(p.Name, step, StringComparison.OrdinalIgnoreCase))?.PropertyType;
            if (next is null)
                return type;
            type = next;
        }
        return type;
    }

    [GeneratedRegex(@"(?:[Zz]|[+-]\d{2}:?\d{2})$")]
    private static partial Regex HasOffset();
}
