using Engine;

namespace Match3;

/// <summary>Finds the optional level-flow and board services registered with the current runtime; absent ones give none.</summary>
public static class Match3Services
{
    public static T? Find<T>() where T : class => Runtime.CurrentOrNull?.Singletons.Get<T>();
}
