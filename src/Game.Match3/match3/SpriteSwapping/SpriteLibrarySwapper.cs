/*
 * Exchanges the sprite library on a component's object by key, so that a category and label chosen
 * earlier still name a sprite afterwards. `SetLibrary` gets the target from the subclass's
 * `GetLibrary`, compares it with the library in place and assigns it only when the two line up.
 * Subclasses can build their two overrides on `FirstLibraryOf` and `RandomKeyOr`, which read the
 * shared `LibraryAssets` list.
 */
using Engine.Logging;
using Engine.Rendering;

namespace Match3;

/// <summary>Swaps the sprite library of its object for the library of a key, when both have the same categories and labels.</summary>
public abstract class SpriteLibrarySwapper<T> : Component
{
    private SpriteLibrary? _library;

    public List<KeySpriteLibraryAssetPair<T>> LibraryAssets { get; } = [];

    /// <summary>
    /// Only a found component is kept; after a null result the next read searches again, so a
    /// `SpriteLibrary` added later is picked up.
    /// </summary>
    public SpriteLibrary? Library => _library ??= GetComponent<SpriteLibrary>();

    public abstract T GetRandomKey();

    public abstract SpriteLibraryAsset? GetLibrary(T key);

    public void SetLibrary(T key)
    {
        if (LibraryAssets.Count == 0 || GetLibrary(key) is not { } target || Library is not { } library)
            return;
        // With no library in place there is nothing to compare, so the target goes in unchecked.
        if (library.SpriteLibraryAsset is not { } current || AreSwappableLibraries(current, target))
            library.SpriteLibraryAsset = target;
        else
            Log.Error("Sprite Libraries are not swappable");
    }

    /// <summary>Same category names and, per category, the same label names, in the same order.</summary>
    public static bool AreSwappableLibraries(SpriteLibraryAsset current, SpriteLibraryAsset target)
    {
        var ours = current.GetCategoryNames().ToList();
        var theirs = target.GetCategoryNames().ToList();
        if (ours.Count != theirs.Count)
            return Mismatch("Sprite Libraries do not have same amount of Categories.");
        for (var i = 0; i < ours.Count; i++)
        {
            if (ours[i] != theirs[i])
                return Mismatch("Category names do not match");
            var ourLabels = current.GetCategoryLabelNames(ours[i]).ToList();
            var theirLabels = target.GetCategoryLabelNames(theirs[i]).ToList();
            if (ourLabels.Count != theirLabels.Count)
                return Mismatch("Categories do not have same amount of Labels");
            if (!ourLabels.SequenceEqual(theirLabels, StringComparer.Ordinal))
                return Mismatch("Label names do not match");
        }
        return true;
    }

    /// <summary>
    /// When a key is listed twice the earlier entry wins; an unknown key gives null.
    /// </summary>
    protected SpriteLibraryAsset? FirstLibraryOf(T key) =>
        LibraryAssets.Find(p => EqualityComparer<T>.Default.Equals(p.Key, key))?.LibraryAsset;

    protected T RandomKeyOr(T none) =>
        LibraryAssets.Count == 0 ? none : LibraryAssets[Runtime.Random.Range(0, LibraryAssets.Count)].Key;

    private static bool Mismatch(string reason)
    {
        Log.Error(reason);
        return false;
    }
}
