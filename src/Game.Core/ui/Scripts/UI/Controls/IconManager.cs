/*
 * Resolves icon keys to picture addresses through a replaceable library and loads the picture into
 * an image. The component registers itself as a runtime singleton from Awake to OnDestroy, which
 * is how the static TrySetIcon reaches it. With no current runtime or no registered manager,
 * TrySetIcon returns false and logs nothing.
 */
using Engine.Logging;

namespace Common;

/// <summary>The game's picture library by key; an unknown key is reported once and leaves the image as it was.</summary>
public class IconManager : Component
{
    private readonly HashSet<string> _missing = [];

    public static IconManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<IconManager>();

    public IconLibrary IconLibrary { get; set; } = new();

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    public string? GetIcon(string key)
    {
        if (IconLibrary.GetIcon(key) is { } address)
            return address;
        // Add returns true only when the key was not yet in the set, so a key asked for again and
        // again is logged once per manager.
        if (_missing.Add(key))
            Log.Warning("Cannot find icon for: " + key);
        return null;
    }

    public static bool TrySetIcon(AddressableUIImage? image, string key)
    {
        if (image is null || Instance?.GetIcon(key) is not { } address)
            return false;
        image.LoadAddressableSpriteSync(address);
        return true;
    }
}
