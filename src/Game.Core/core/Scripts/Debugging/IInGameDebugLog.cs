namespace Common;

/// <summary>The on-screen debug log of the running scene, registered with the runtime's singletons while it exists.</summary>
public interface IInGameDebugLog
{
    void PostMessage(string message);
}
