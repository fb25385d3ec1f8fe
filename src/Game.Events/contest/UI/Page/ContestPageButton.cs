namespace Events2;

/// <summary>The home page's contest button: in the left column while a contest runs, gone otherwise; it opens the contest page.</summary>
public sealed class ContestPageButton : Component
{
    public CTAButton? Button { get; set; }
    public bool Shown { get; private set; }

    protected override void Start() => Button?.AddOnClickListener(() => ContestPageDialog.Existing?.OpenDialog());

    protected override void Update()
    {
        if (Button is null || AllMainMenuCTAs.Instance is not { } columns)
            return;
        var running = EventInitialization.Instance is { IsInitialized: true } && VotingEventViewManager.Instance is { } views && views.Events.Any(e => e.GameObject.ActiveSelf && e.IsActive());
        if (running == Shown)
            return;
        Shown = running;
        Button.GameObject.SetActive(running);
        if (running)
            columns.ShowCTA(Button, AllMainMenuCTAs.CTALocation.LEFT);
        else
            columns.RemoveCTA(Button);
    }
}
