namespace Fashion;

/// <summary>Hosts the download queue's routines on a scene object that survives scene loads.</summary>
public sealed class FashionWorker : Component
{
}
