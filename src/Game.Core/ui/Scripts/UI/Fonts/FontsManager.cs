using Engine;

namespace Common;

/// <summary>Hands out the game's text styles by key.</summary>
public class FontsManager : Component
{
    public static FontsManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<FontsManager>();

    public FontDescriptions? FontDescriptions { get; set; }

    protected override void Awake()
    {
        if (Runtime.Singletons.Get<FontsManager>() is null)
            Runtime.Singletons.Register(this);
        else
            Destroy(GameObject);
    }

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    public FontDescription? GetFont(string key) => FontDescriptions?.GetFont(key);
}
