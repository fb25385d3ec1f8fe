namespace Events2;

/// <summary>The running season's card: its countdown, and it opens the season collection dialog with its back button.</summary>
public sealed class CurrentSeasonCollectionCard : SeasonCollectionCard
{
    public TimerView? Countdown { get; set; }

    public override bool IsCurrentSeason => true;

    protected override void Update()
    {
        base.Update();
        var e = EventsManager.Instance?.GetEvent<SeasonCollection2Event>();
        Countdown?.UpdateTimerText(e?.GetTimeRemaining() ?? TimeSpan.Zero);
    }

    protected override void OpenSeason(SeasonCollection2EventViewManager views) => views.ShowDialogWithBackButton();
}
