/*
 * Dresses the starting dialog for a given pass and reacts to its Start button. SetUpDialog must
 * run before the dialog opens, because it stores the pass that OnStartButtonPress later asks for
 * its analytics ID. RunTutorial does nothing here and is there for subclasses to override.
 */
using Common.Skinning;

namespace Events2;

/// <summary>Shown once when a season pass starts: the pass's header and what it offers; Start sends the start analytic.</summary>
public class SeasonPassStartingDialog : BasePopupDialogController
{
    private SeasonPassEvent? _event;

    public SkinningUI? SkinningUI { get; set; }
    protected SeasonPassEvent? Event => _event;
    public SeasonPassHeader? SeasonPassHeader { get; set; }

    public virtual void SetUpDialog(SeasonPassEvent seasonPassEvent)
    {
        _event = seasonPassEvent;
        SkinningUI?.Run(ThemeSkin.WithDefaults(seasonPassEvent.GetSkinningConfig()));
        SeasonPassHeader?.RunSkinning(seasonPassEvent.GetSkinningConfig());
        SeasonPassHeader?.SetHeader(seasonPassEvent.GetEventTitleLocalized());
    }

    public void OnStartButtonPress()
    {
        CloseDialog();
        RunTutorial();
        // Without a prior SetUpDialog the button still closes the dialog and runs the tutorial,
        // but no analytic is sent.
        if (_event is not null)
            AnalyticsManager.Existing?.SendEventSeasonPassStart(_event.GetAnalyticsID());
    }

    public override void CloseDialog() => DestroyDialog(true);

    public virtual void RunTutorial()
    {
    }
}
