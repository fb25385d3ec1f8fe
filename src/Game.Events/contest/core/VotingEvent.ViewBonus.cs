namespace Events2;

public sealed partial class VotingEvent
{
    /// <summary>Writes view bonus the player just earned into the payload of every active contest the player has entered.</summary>
    public static void ApplyViewBonusToEntries(int amount)
    {
        if (EventInitialization.Instance is not { IsInitialized: true } || EventsManager.Instance is not { } events)
            return;
        foreach (var contest in events.GetEvents<VotingEvent>())
            if (contest.IsActive() && contest.DidEnterEventRun())
                contest.BonusCalculator?.ApplyBonusRemote(contest, (int)ZelpAndZadoScoreType.VIEWS, (int)ZelpAndZadoBonusType.CROWN, amount);
    }
}
