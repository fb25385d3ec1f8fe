/*
 * Keeps a list of options whose positions follow Enum.GetValues for T. Keys are left out of the
 * JSON, so a loaded list is matched to members by position alone: EnforceOptions fits the length
 * and rewrites the keys, and the serializer callbacks run it before a save and after a load. A new
 * instance holds no options until then, so GetOption gives the default.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Common;

/// <summary>One value per member of an enumeration, in the enumeration's order; kept in step with it on every save and load.</summary>
public class EnumOptions<T, U> where T : struct, Enum
{
    public sealed class Option : NamedElement
    {
        [JsonIgnore] public T Key;
        public U? Value;
    }

    [JsonProperty("_options")]
    private List<Option> _options = new(Enum.GetValues<T>().Length);

    public IReadOnlyList<Option> Options => _options;

    public U? GetOption(T key) => _options.FirstOrDefault(o => EqualityComparer<T>.Default.Equals(o.Key, key)) is { } option ? option.Value : default;

    public void EnforceOptions()
    {
        var keys = Enum.GetValues<T>();
        while (_options.Count < keys.Length)
            _options.Add(new Option());
        if (_options.Count > keys.Length)
            _options.RemoveRange(keys.Length, _options.Count - keys.Length);
        // With members A, B, C and two saved values, the third option is new with a default Value;
        // reordering members would hand saved values to other keys.
        for (var i = 0; i < keys.Length; i++)
            _options[i].Key = keys[i];
    }

    [OnSerializing]
    internal void BeforeSerialize(StreamingContext context) => EnforceOptions();

    [OnDeserialized]
    internal void AfterDeserialize(StreamingContext context) => EnforceOptions();
}
