namespace Events2;

/// <summary>Adds the voting contests to a built main menu: the game's contest view manager with every contest template, the
/// contest page with its banners and panels, and the home page's button that opens it.</summary>
public static class ContestMenuViews
{
    public static GameObject Attach(GameObject mainMenu)
    {
        var runtime = mainMenu.Runtime;
        var page = ContestPageTemplate.Create(runtime, out var panelParent);
        if (mainMenu.GetComponentInChildren<AllMainMenuCTAs>(true) is { } columns && page.Page is { } controller)
            ContestPageTemplate.Button(columns, controller);
        new GameObject(runtime, "ContestViews", mainMenu.Transform).AddComponent<QVDVotingEventViewManager>(v =>
        {
            v.PanelParent = panelParent.Transform;
            v.TimerBannerPrefab = VotingEventTimerBannerTemplate.Create;
            v.PanelPrefab = VotingEventPanelTemplate.Create;
            v.DialogPrefab = VotingEventDialogTemplate.Create;
            v.PreviewDialogPrefab = ContestDialogTemplates.Preview;
            v.ResultsDialogPrefab = VotingResultsDialogTemplate.Create;
            v.ScoreBreakdownDialogPrefab = ContestDialogTemplates.Breakdown;
            v.SpecialResultsDialogPrefab = SpecialResultsDialogTemplate.Create;
            v.ErrorDialogPrefab = ContestNoticeTemplates.Error;
            v.ReminderDialogPrefab = ContestNoticeTemplates.Reminder;
            v.InstructionsDialogPrefab = ContestNoticeTemplates.Instructions;
            v.PopularVoteCollectionFlyingPrefab = ContestDialogTemplates.FlyingHeart;
        });
        return mainMenu;
    }
}
