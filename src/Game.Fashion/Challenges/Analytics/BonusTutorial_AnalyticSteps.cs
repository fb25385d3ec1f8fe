namespace Fashion;

/// <summary>The steps of the first bonus level's tutorial that analytics reports; the member names are the steps' descriptions.</summary>
public enum BonusTutorial_AnalyticSteps
{
    UNUSED = 0,
    presentation = 1,
    lookReveal = 2,
    judgeVel1 = 3,
    judgeVel2 = 4,
    cashTip1 = 5,
    cashTip2 = 6,
    cashTip3 = 7,
    briefcaseOpen = 8,
    claimRewards = 9,
}
