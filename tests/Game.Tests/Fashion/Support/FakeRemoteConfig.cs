/*
 * Serves remote config text from a dictionary that tests fill; unset keys give null.
 */
using Fashion.Services;

namespace Game.Tests.Fashion.Support;

public sealed class FakeRemoteConfig : IRemoteConfigText
{
    public Dictionary<string, string> Values { get; } = [];

    public string? GetJson(string key) => Values.GetValueOrDefault(key);
}
