namespace Game.Tests.core.GameModeFramework.Support;

/// <summary>An empty component that routines can run on.</summary>
public sealed class RoutineRunnerComponent : Engine.Core.Component;
