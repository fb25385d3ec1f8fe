/*
 * Returns the text given at construction, unchanged, as its display text.
 */
namespace Common;

public sealed class RemoteLocalizedString_Literal(string value) : RemoteLocalizedString
{
    private readonly string _value = value;

    public override string? GetLocalizedString() => _value;
}
