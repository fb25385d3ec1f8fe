using Engine;

namespace Common;

/// <summary>Whether the debug buttons over the game's screens show (on at every start); the first instance is kept and survives
/// scene changes, a later one destroys its object.</summary>
public sealed class DebugButtonsManager : Component
{
    public bool ShowButtons { get; set; } = true;

    public static DebugButtonsManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<DebugButtonsManager>();

    protected override void Awake()
    {
        if (Runtime.Singletons.Get<DebugButtonsManager>() is not null)
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
        Runtime.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (Runtime.Singletons.Get<DebugButtonsManager>() == this)
            Runtime.Singletons.Unregister(this);
    }
}
