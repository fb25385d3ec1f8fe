/*
 * Registers itself as a runtime singleton on waking, so Instance can find it until OnDestroy
 * unregisters it, and spawns the configured character under its own transform.
 */
namespace Match3;

/// <summary>Holds the level's animated character: creates it from the match-3 settings' character template when it is created.</summary>
public sealed class CharacterUIController : Component
{
    public static CharacterUIController? Instance => Match3Services.Find<CharacterUIController>();

    /// <summary>
    /// Stays null when the settings name no template or the name is not found, and only the second
    /// case logs an error.
    /// </summary>
    public AnimatedCharacterUI? AnimatedCharacterUI { get; private set; }

    protected override void Awake()
    {
        Runtime.Singletons.Register(this);
        if (Match3GameSettings.Current.AnimatedCharacterUIPrefab is not { Length: > 0 } name)
            return;
        if (!Runtime.Prefabs.TryGet(name, out var template))
        {
            Engine.Logging.Log.Error("No animated character template " + name);
            return;
        }
        AnimatedCharacterUI = template.Instantiate(Transform, Runtime).GetComponent<AnimatedCharacterUI>();
    }

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);
}
