namespace Common;

/// <summary>Keeps its object across scene loads from the moment it is added.</summary>
public sealed class KeepAliveObject : Component
{
    protected override void Awake() => Runtime.DontDestroyOnLoad(GameObject);
}
