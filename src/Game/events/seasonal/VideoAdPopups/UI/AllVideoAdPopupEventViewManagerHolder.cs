using Common;

namespace Events2;

/// <summary>Makes room in the menu's left column when it holds more buttons than its cap: the morning gift's button leaves
/// first, then the afternoon's, one a frame; as the column empties below the cap they come back the other way round. The
/// night gift's button always stays.</summary>
public sealed class AllVideoAdPopupEventViewManagerHolder : Component
{
    public VideoAdPopupEventViewManager? MorningManager { get; set; }
    public VideoAdPopupEventViewManager? AfternoonManager { get; set; }
    public VideoAdPopupEventViewManager? NightManager { get; set; }

    protected override void Update()
    {
        if (AllMainMenuCTAs.Instance is not { } columns || MorningManager is null || AfternoonManager is null)
            return;
        if (columns.LeftSideIcons.Count > columns.CTACap)
        {
            var leaving = MorningManager.HideCTABecauseCap ? AfternoonManager : MorningManager;
            leaving.HideCTABecauseCap = true;
            if (leaving.MainMenuButton is { } button)
                columns.RemoveCTA(button);
        }
        if (columns.LeftSideIcons.Count >= columns.CTACap)
            return;
        if (AfternoonManager.HideCTABecauseCap)
            AfternoonManager.HideCTABecauseCap = false;
        else if (MorningManager.HideCTABecauseCap)
            MorningManager.HideCTABecauseCap = false;
    }
}
