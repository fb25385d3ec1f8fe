namespace Events2;

/// <summary>Makes room in a full left-hand button column: above the cap the morning popup's button leaves first, then the
/// afternoon's; below it they come back in the opposite order. The night popup's button always stays. One button moves per frame.</summary>
public sealed class AllVideoAdPopupEventViewManagerHolder : Component
{
    public VideoAdPopupEventViewManager? MorningManager { get; set; }
    public VideoAdPopupEventViewManager? AfternoonManager { get; set; }
    public VideoAdPopupEventViewManager? NightManager { get; set; }

    protected override void Update()
    {
        if (AllMainMenuCTAs.Instance is not { } columns)
            return;
        if (columns.LeftSideIcons.Count > columns.CTACap && (MorningManager is { HideCTABecauseCap: false } ? MorningManager : AfternoonManager) is { HideCTABecauseCap: false } leaving)
        {
            leaving.HideCTABecauseCap = true;
            if (leaving.MainMenuButton is { } button)
                columns.RemoveCTA(button);
        }
        if (columns.LeftSideIcons.Count >= columns.CTACap)
            return;
        if (AfternoonManager is { HideCTABecauseCap: true })
            AfternoonManager.HideCTABecauseCap = false;
        else if (MorningManager is { HideCTABecauseCap: true })
            MorningManager.HideCTABecauseCap = false;
    }
}
