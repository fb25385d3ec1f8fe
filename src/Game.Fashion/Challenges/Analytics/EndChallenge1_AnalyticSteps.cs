namespace Fashion;

/// <summary>The steps of the first challenge's end that analytics reports; the member names are the steps' descriptions.</summary>
public enum EndChallenge1_AnalyticSteps
{
    UNUSED = 0,
    enterLastStep = 1,
    enterChallenge = 2,
}
