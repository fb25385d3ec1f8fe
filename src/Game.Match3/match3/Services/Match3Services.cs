namespace Match3;

/// <summary>The level-flow and board services registered with the current runtime: <see cref="Require{T}"/> for those the board
/// cannot play without (an absent one throws, naming it), <see cref="Find{T}"/> for optional ones (an absent one gives none).</summary>
public static class Match3Services
{
    public static T Require<T>() where T : class => Runtime.Current.Singletons.Require<T>();

    public static T? Find<T>() where T : class => Runtime.CurrentOrNull?.Singletons.Get<T>();
}
