using System.Diagnostics.CodeAnalysis;

namespace Engine.Core;

public static class EngineObjectExtensions
{
    /// <summary>Null and destroyed objects both count as absent.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is { IsDestroyed: false };
}
