using Engine.UI;

namespace Events2;

/// <summary>Turns the pass dialog's background pattern by the running pass's configured angle when the dialog starts.</summary>
public sealed class SeasonPassBackgroundPatternRotator : Component
{
    public RectTransform? PatternRect { get; set; }

    protected override void Start()
    {
        if (EventsManager.Instance?.GetEvent<SeasonPassEvent>()?.GetConfig() is SeasonPassConfig config)
            (PatternRect?.Transform ?? Transform).LocalRotation = config.BackgroundPatternDialogRotation;
    }
}
