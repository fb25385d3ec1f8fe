using System.Collections;

namespace Engine.Tests.Support;

/// <summary>A component that exists to own routines in tests.</summary>
public sealed class RoutineHost : Component
{
    public Engine.Routines.Routine Run(IEnumerator body) => StartRoutine(body);
}
