namespace Fashion;

/// <summary>Registers a component under a name, so that components of other scenes can find it. The registry lives as long as
/// the runtime; the component registered last under a name wins, and one destroyed with its scene is reported as absent.</summary>
public sealed class GlobalReference : Component
{
    public string? ReferenceName { get; set; }

    public Component? Target { get; set; }

    protected override void Awake() =>
        RegistryOf(Runtime).Components[string.IsNullOrEmpty(ReferenceName) ? GameObject.Name : ReferenceName] = Target ?? this;

    private static GlobalReferenceRegistry RegistryOf(Runtime runtime) => runtime.Singletons.GetOrAdd(static () => new GlobalReferenceRegistry());

    public static T? Get<T>(string name) where T : class =>
        Runtime.CurrentOrNull?.Singletons.Get<GlobalReferenceRegistry>() is { } registry
        && registry.Components.TryGetValue(name, out var component) && !component.IsDestroyed ? component as T : null;

    public static GlobalReference Add(GameObject owner, string name, Component target) =>
        owner.AddComponent<GlobalReference>(r => (r.ReferenceName, r.Target) = (name, target));
}
