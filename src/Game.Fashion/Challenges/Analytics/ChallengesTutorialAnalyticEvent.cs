using Common.TutorialKit;

namespace Fashion;

/// <summary>The tutorial analytics of the first challenges: each step is reported only while the player is in the challenge it
/// belongs to (the first for its end and the bonus tutorial, the second for its introduction).</summary>
public static class ChallengesTutorialAnalyticEvent
{
    public const string END_CHALLENGE_1_TUTORIAL_NAME = "end_Challenge";
    public const string BONUS_TUTORIAL_NAME = "bonus_tutorial";
    public const string CHALLENGE_2_TUTORIAL_NAME = "challenge2_tutorial";

    public static void SendAnalytic(EndChallenge1_AnalyticSteps step, bool completed) =>
        Send(END_CHALLENGE_1_TUTORIAL_NAME, step.ToString(), (int)step, 0, completed);

    public static void SendAnalytic(BonusTutorial_AnalyticSteps step, bool completed) =>
        Send(BONUS_TUTORIAL_NAME, step.ToString(), (int)step, 0, completed);

    public static void SendAnalytic(Challenge2Tutorial_AnalyticSteps step, bool completed) =>
        Send(CHALLENGE_2_TUTORIAL_NAME, step.ToString(), (int)step, 1, completed);

    private static void Send(string tutorial, string description, int value, int challenge, bool completed)
    {
        if (FashionSaveData.Instance is not { } save || save.CurrentChallenge != challenge)
            return;
        AnalyticsManager.Existing?.SendTutorialEvent(tutorial, description, value - 1, completed ? TutorialState.COMPLETED : TutorialState.BEGIN);
    }
}
