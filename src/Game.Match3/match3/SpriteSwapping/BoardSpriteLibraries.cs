using System.Runtime.CompilerServices;
using Engine.Assets;
using Engine.Rendering;

namespace Match3;

/// <summary>The board's sprite libraries: one sprite under a category and label, built once per runtime and address, and the
/// objects that draw from them and swap them by a key.</summary>
public static class BoardSpriteLibraries
{
    private static readonly ConditionalWeakTable<Runtime, Dictionary<string, SpriteLibraryAsset>> Built = [];

    public static SpriteLibraryAsset Single(Runtime runtime, string category, string label, string address)
    {
        var libraries = Built.GetOrCreateValue(runtime);
        var key = category + "/" + label + "=" + address;
        if (!libraries.TryGetValue(key, out var library))
            libraries[key] = library = new SpriteLibraryAsset(address).Add(category, label, GameAssets.For(runtime).LoadSprite(address, out _));
        return library;
    }

    /// <summary>Makes the object draw (category, label) from a library swapped by key, starting with the first key's.</summary>
    public static TSwapper Swapped<TSwapper, TKey>(GameObject on, string category, string label, IEnumerable<(TKey Key, string Address)> looks)
        where TSwapper : SpriteLibrarySwapper<TKey>, new()
    {
        var pairs = looks.Select(l => new KeySpriteLibraryAssetPair<TKey>(l.Key, Single(on.Runtime, category, label, l.Address))).ToList();
        on.GetOrAddComponent<SpriteRenderer>();
        on.AddComponent<SpriteLibrary>(l => l.SpriteLibraryAsset = pairs[0].LibraryAsset);
        on.AddComponent<SpriteResolver>().SetCategoryAndLabel(category, label);
        return on.AddComponent<TSwapper>(s => s.LibraryAssets.AddRange(pairs));
    }
}
