/*
 * Copies the given pairs in their order and returns the first one's text whatever its language, or
 * null when there are none.
 */
namespace Common;

/// <summary>Texts by language; the first entry is shown.</summary>
public sealed class RemoteLocalizedString_Dictionary(IEnumerable<KeyValuePair<string, string>> localizedStrings) : RemoteLocalizedString
{
    private readonly List<KeyValuePair<string, string>> _localizedStrings = [.. localizedStrings];

    public override string? GetLocalizedString() => _localizedStrings.Count == 0 ? null : _localizedStrings[0].Value;
}
