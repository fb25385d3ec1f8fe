using Collection;
using Fashion;

namespace Game.App.Config;

/// <summary>The feature unlock table ("UnlockDescriptions" in content/DataAssets): when each main-menu feature opens. A page
/// or name without a description is open; only the exact name "Collections" asks the collections instead.</summary>
public sealed class UnlockDescriptionsScriptableObject
{
    public const string AssetName = "UnlockDescriptions";

    public List<UnlockDescription> Descriptions { get; set; } = [];

    public bool IsUnlocked(MainMenuPageType pageType) => Descriptions.FirstOrDefault(d => d.PageType == pageType) switch
    {
        null => true,
        { } d when string.Equals(d.NameKey, UnlockableDefinitions.COLLECTIONS, StringComparison.OrdinalIgnoreCase) => AreCollectionsUnlocked(),
        { } d => IsUnlockedInternal(d),
    };

    public bool IsUnlocked(string nameKey)
    {
        if (nameKey == UnlockableDefinitions.COLLECTIONS)
            return AreCollectionsUnlocked();
        return Find(nameKey) is not { } description || IsUnlockedInternal(description);
    }

    public int GetUnlockLevel(string nameKey) => Find(nameKey)?.UnlockValue ?? 0;

    /// <summary>The description of the page's feature; none when the page is always open.</summary>
    public UnlockDescription? ForPage(MainMenuPageType pageType) => Descriptions.FirstOrDefault(d => d.PageType == pageType);

    public static bool IsUnlockedInternal(UnlockDescription description)
    {
        int? counted = description.UnlockSource switch
        {
            UnlockSource.CHALLENGES => FashionSaveData.Instance?.CurrentChallenge,
            UnlockSource.LEVELS => ProgressionHandler.Existing?.GetLevelsCompleted(StatDescriptions.GAME_MODE),
            _ => 0,
        };
        return counted is not { } count || count >= description.UnlockValue;
    }

    public static bool AreCollectionsUnlocked() =>
        AllCollectionsManager.Existing?.Collections.Any(static c => !c.IsHiddenCollection() && c.IsUnlocked(true)) == true;

    private UnlockDescription? Find(string nameKey) =>
        Descriptions.FirstOrDefault(d => string.Equals(d.NameKey, nameKey, StringComparison.OrdinalIgnoreCase));
}
