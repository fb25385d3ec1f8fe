using Engine.Rendering;

namespace Match3;

/// <summary>Swaps libraries by a number, such as the current win streak.</summary>
public sealed class IntSpriteLibrarySwapper : SpriteLibrarySwapper<int>
{
    public override int GetRandomKey() => RandomKeyOr(0);

    public override SpriteLibraryAsset? GetLibrary(int key) => FirstLibraryOf(key);
}
