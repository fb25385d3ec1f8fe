using Engine.Logging;

namespace SoundManager;

/// <summary>A data asset that exists once per runtime, loaded by its short type name or made fresh in memory.</summary>
public abstract class SingletonScriptableObject<T> where T : SingletonScriptableObject<T>, new()
{
    public static T Instance
    {
        get
        {
            var runtime = Runtime.Current;
            if (!runtime.Singletons.TryGet<T>(out var instance))
            {
                instance = GetInstance(runtime, typeof(T).Name);
                runtime.Singletons.Register(instance);
            }
            return instance;
        }
    }

    private static T GetInstance(Runtime runtime, string name)
    {
        if (runtime.DataAssets.TryLoad<T>(name, out var loaded))
            return loaded;
        Log.Info("Creating Resources/" + name + ".asset");
        return new T();
    }
}
