using Engine.UI;

namespace Collection;

/// <summary>One kind of go button: the source type it serves, the name of its button on a line, and how it joins its button.</summary>
public sealed record WhereToFindGoButtonKind(string SourceType, string Name, Func<Button, WhereToFindGoButton> AddTo)
{
    public static WhereToFindGoButtonKind Of<T>(string sourceType) where T : WhereToFindGoButton, new() =>
        new(sourceType, typeof(T).Name, static button => button.GameObject.AddComponent<T>(b => b.Button = button));
}
