/*
 * Pairs a key with a text value, both empty strings until set.
 */
namespace Common;

public sealed class DebugVal
{
    public string Key = "";
    public string Val = "";
}
