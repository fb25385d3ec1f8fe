using Common.TutorialKit;

namespace Events2;

/// <summary>The game's starting dialog: Start leads a player who has taken no step of the pass into the pass's tutorial, through
/// the dialog's tutorial hook.</summary>
public sealed class QVDSeasonPassStartingDialog : SeasonPassStartingDialog
{
    public TutorialHook? TutorialHook { get; set; }

    public override void RunTutorial()
    {
        if (Event is not { } pass || TutorialHook is null || TutorialManager.Instance is not { IsTutorialRunning: false } || pass.GetCurrentMilestoneIndex() > 0)
            return;
        TutorialHook.StartTutorial(pass.TutorialID, null, null, null, useManagerForMouseOverChecks: true);
    }
}
