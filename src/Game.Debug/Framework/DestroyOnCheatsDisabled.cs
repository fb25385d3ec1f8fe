namespace Common;

/// <summary>Marks a debug object: without the developer switch it destroys its object as soon as it is created.</summary>
public sealed class DestroyOnCheatsDisabled : Component
{
    protected override void Awake()
    {
        if (!DebugMode.IsDebugMode(Runtime))
            Destroy(GameObject);
    }
}
