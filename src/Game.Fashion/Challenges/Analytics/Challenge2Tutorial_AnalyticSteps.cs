namespace Fashion;

/// <summary>The steps of the second challenge's introduction that analytics reports; the member names are the steps' descriptions.</summary>
public enum Challenge2Tutorial_AnalyticSteps
{
    UNUSED = 0,
    introPopUp = 1,
    VelIntro1 = 2,
    VelIntro2 = 3,
    VelIntro3 = 4,
    challengeStart = 5,
}
