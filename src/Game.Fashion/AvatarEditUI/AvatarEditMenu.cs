namespace Fashion;

/// <summary>The BODY or HEAD edit menu: its tabs and one page per attribute; showing it zooms the MAIN avatar to the menu's framing.</summary>
public sealed class AvatarEditMenu : Component
{
    public List<AvatarEditMenuPage> Pages { get; } = [];
    public AvatarEditTabGroup? TabGroup { get; set; }
    public FashionOutfitViewSnapshotType SnapshotType { get; set; }

    /// <summary>The tabs, then every page built anew; the first tab shows, not yet counted as opened by the player.</summary>
    public void Init()
    {
        TabGroup?.Init();
        foreach (var page in Pages)
        {
            page.Init();
            TabGroup?.Find(page.Attribute)?.Deselect();
        }
        if (Pages.Count > 0)
            TabGroup?.Find(Pages[0].Attribute)?.ShowFirst();
    }

    /// <summary>Shows the menu with the MAIN avatar's current choices on, whatever it was built with.</summary>
    public void Show()
    {
        GameObject.SetActive(true);
        Pages.ForEach(static p => p.ShowSelections());
        if (SnapshotType != FashionOutfitViewSnapshotType.NONE)
            FashionOutfitViewManager.Existing?.Zoom(SnapshotType, FashionOutfitViewContext.MAIN);
        else
            FashionOutfitViewManager.Existing?.RestoreZoom(FashionOutfitViewContext.MAIN);
    }

    public void Hide() => GameObject.SetActive(false);

    public void UpdateToggleIcons() => Pages.ForEach(static p => p.UpdateToggleIcons());

    public void UpdateSelections() => Pages.ForEach(static p => p.UpdateSelections());

    public AvatarEditMenuPage? GetPage(FashionAvatarAttribute attribute) => Pages.FirstOrDefault(p => p.Attribute == attribute);

    /// <summary>The toggles of an attribute, on its own page or as a split page's second attribute.</summary>
    public IReadOnlyList<AvatarEditToggle> GetToggles(FashionAvatarAttribute attribute) =>
        GetPage(attribute)?.GetToggles()
        ?? Pages.OfType<AvatarEditMenuPageSplitAttribute>().FirstOrDefault(p => p.SecondAttribute == attribute)?.GetSecondToggles()
        ?? [];
}
