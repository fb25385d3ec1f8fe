namespace Fashion;

/// <summary>The tabs of one edit menu, one on at a time; while the onboarding runs a tab not yet opened shows its dot.</summary>
public sealed class AvatarEditTabGroup : TabGroup
{
    private readonly List<AvatarEditTabToggle> _avatarEditTabToggles = [];

    public IReadOnlyList<AvatarEditTabToggle> Tabs => _avatarEditTabToggles;

    /// <summary>Takes the group's tabs as avatar edit tabs and wires them to the group (once, whichever of this and the start comes first).</summary>
    public void Init()
    {
        _avatarEditTabToggles.Clear();
        _avatarEditTabToggles.AddRange(TabToggles.OfType<AvatarEditTabToggle>());
        InitTabs();
    }

    protected override void Start() => Init();

    public void ToggleOffNotificationDots()
    {
        foreach (var tab in _avatarEditTabToggles)
            tab.ToggleNotificationDot(false);
    }

    public void ToggleAllNotificationDots()
    {
        var creation = AvatarCreationManager.IsRunning ? AvatarCreationManager.Existing : null;
        foreach (var tab in _avatarEditTabToggles)
            tab.ToggleNotificationDot(creation is not null && !creation.WasTabSeen(tab.Attribute));
    }

    public void LockAllTabs() => _avatarEditTabToggles.ForEach(static t => t.LockTab());

    public void UnlockAllTabs() => _avatarEditTabToggles.ForEach(static t => t.UnlockTab());

    public void LockTab(FashionAvatarAttribute attribute) => Find(attribute)?.LockTab();

    public void UnlockTab(FashionAvatarAttribute attribute) => Find(attribute)?.UnlockTab();

    public AvatarEditTabToggle? Find(FashionAvatarAttribute attribute) => _avatarEditTabToggles.FirstOrDefault(t => t.Attribute == attribute);

    /// <summary>Switches the tab on (the others off) as a tap would.</summary>
    public void Open(FashionAvatarAttribute attribute)
    {
        if (Find(attribute)?.Toggle is { } toggle)
        {
            if (toggle.IsOn)
                Find(attribute)!.Select();
            else
                toggle.IsOn = true;
        }
    }
}
