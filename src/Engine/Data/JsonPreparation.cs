using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Engine.Data;

/// <summary>Has the JSON library build, on a pool thread, how it reads and writes some types before the main thread first reads
/// them: a new instance of each is written and read back into another new one (which also compiles those paths), and the contracts
/// of the types their members hold are resolved all the way down. The instances are thrown away; the library keeps what it built
/// for every later read in the process.</summary>
public static class JsonPreparation
{
    /// <summary>Starts the preparation of the types <paramref name="newInstances"/> make. A failure is logged once and changes
    /// nothing: the real reads build what they need themselves.</summary>
    public static Task PrepareBeside(IReadOnlyList<Func<object>> newInstances, JsonSerializerSettings? settings = null)
    {
        var makers = newInstances.ToArray();
        return Task.Run(() =>
        {
            try
            {
                var resolver = JsonSerializer.CreateDefault(settings).ContractResolver;
                var resolved = new HashSet<Type>();
                foreach (var make in makers)
                {
                    var instance = make();
                    JsonConvert.PopulateObject(JsonConvert.SerializeObject(instance, settings), make(), settings);
                    Resolve(resolver, instance.GetType(), resolved);
                }
            }
            catch (Exception exception)
            {
                Log.Warning("Preparing the JSON reading of " + makers.Length + " types failed; they are read without it: " + exception.Message);
            }
        });
    }

    private static void Resolve(IContractResolver resolver, Type type, HashSet<Type> resolved)
    {
        if (!resolved.Add(type))
            return;
        switch (resolver.ResolveContract(type))
        {
            case JsonObjectContract shape:
                foreach (var property in shape.Properties)
                    if (property.PropertyType is { } held)
                        Resolve(resolver, held, resolved);
                break;
            case JsonArrayContract list when list.CollectionItemType is { } item:
                Resolve(resolver, item, resolved);
                break;
            case JsonDictionaryContract map:
                if (map.DictionaryKeyType is { } key)
                    Resolve(resolver, key, resolved);
                if (map.DictionaryValueType is { } value)
                    Resolve(resolver, value, resolved);
                break;
        }
    }
}
