using Common.TutorialKit;

namespace Events2;

/// <summary>The season's second-chance dialog, once a season, and the instructions dialog, made once and reopened.</summary>
public sealed partial class SeasonCollection2EventViewManager
{
    private SeasonCollection2InstructionsDialog? _instructionsDialog;

    public Func<Runtime, SeasonCollection2SecondChanceDialog> SecondChancePrefab { get; set; } = SeasonCollection2SecondChanceDialogTemplate.Create;
    public Func<Runtime, SeasonCollection2InstructionsDialog> InstructionsPrefab { get; set; } = SeasonCollection2InstructionsDialogTemplate.Create;

    public void ShowInstructionsDialog()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        if (!_instructionsDialog.IsAlive())
            _instructionsDialog = InstructionsPrefab(Runtime);
        _instructionsDialog!.OpenDialog();
    }

    /// <summary>Opens the second-chance dialog straight away (not through the popup queue) once the season is active, its second
    /// chance is on and not yet seen, no tutorial runs, its start has come and no popup is open. A season whose configuration
    /// names no start has no second chance.</summary>
    private void ShowSecondChanceDialog()
    {
        if (_event is not { } season || !season.IsActive() || !season.IsSecondChanceEnabled() || season.Data is not { SecondChanceDialogSeen: false } data
            || TutorialManager.Instance is { IsTutorialRunning: true } || season.Config?.SecondChanceStart is not { } start
            || EventClock.Now < start.GetDateTime() || PopupManager.Instance is not { IsPopupOpen: false })
            return;
        data.SecondChanceDialogSeen = true;
        var dialog = SecondChancePrefab(Runtime);
        dialog.Event = season;
        dialog.SetUpOpenMainDialogButton(() => ShowDialog());
        dialog.OpenDialog();
        season.SaveRunningData(true);
    }
}
