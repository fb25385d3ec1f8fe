/*
 * Bridges FashionPieceIdentifier and the type-conversion system that Json.NET consults for values
 * and dictionary keys. Strings are handled here through FromStringID and StringID; other types go
 * to the base converter.
 */
using System.ComponentModel;
using System.Globalization;

namespace Fashion;

/// <summary>Converts identifiers to and from their string form, so JSON writes them as strings, also as object keys.</summary>
public sealed class FashionPieceIdentifierConverter : TypeConverter
{
    public override bool CanConvertFrom(ITypeDescriptorContext? context, Type sourceType) =>
        sourceType == typeof(string) || base.CanConvertFrom(context, sourceType);

    public override bool CanConvertTo(ITypeDescriptorContext? context, Type? destinationType) =>
        destinationType == typeof(string) || base.CanConvertTo(context, destinationType);

    public override object? ConvertFrom(ITypeDescriptorContext? context, CultureInfo? culture, object value)
    {
        if (value is not string text)
            return base.ConvertFrom(context, culture, value);
        // FromStringID reports bad text as null after logging it; throwing here makes the
        // conversion fail instead of yielding a null identifier.
        return FashionPieceIdentifier.FromStringID(text)
            ?? throw new FormatException($"'{text}' is not a clothing piece identifier");
    }

    public override object? ConvertTo(ITypeDescriptorContext? context, CultureInfo? culture, object? value, Type destinationType)
    {
        // Culture is ignored, so the saved text is the same on every device.
        if (destinationType == typeof(string) && value is FashionPieceIdentifier identifier)
            return identifier.StringID;
        return base.ConvertTo(context, culture, value, destinationType);
    }
}
