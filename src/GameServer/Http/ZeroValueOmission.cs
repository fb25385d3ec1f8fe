/*
 * Hooks a predicate into each property of a JSON type's contract, so zero values are skipped on
 * writing while reading is unaffected.
 */
using System.Collections;
using System.Text.Json.Serialization.Metadata;

namespace GameServer.Http;

/// <summary>Leaves zero values (null, 0, false, empty strings and lists) out of written JSON.</summary>
public static class ZeroValueOmission
{
    public static void Apply(JsonTypeInfo typeInfo)
    {
        foreach (var property in typeInfo.Properties)
        {
            property.ShouldSerialize = (_, value) => !IsZero(value);
        }
    }

    /// <summary>
    /// Types not listed, such as double, enums or nested objects, are written even at their
    /// default.
    /// </summary>
    private static bool IsZero(object? value) => value switch
    {
        null => true,
        string text => text.Length == 0,
        bool flag => !flag,
        int number => number == 0,
        long number => number == 0,
        ICollection collection => collection.Count == 0,
        _ => false,
    };
}
