namespace Fashion;

/// <summary>Keeps the looks button and the challenge entry in step with the stars in hand and the active challenge while the
/// menu shows: stars change without a notification (a level's stars, the debug wallet), so it compares them each frame.</summary>
public sealed class ChallengeCompleteButtonFollower : Component
{
    private (int Stars, int Challenge, int StepsDone)? _seen;

    public ChallengeCompleteButtonController? Button { get; set; }

    protected override void OnEnable() => _seen = null;

    protected override void Update()
    {
        var now = (ProgressionHandler.Existing?.GetNumStars() ?? 0, FashionSaveData.Instance?.CurrentChallenge ?? 0,
            FashionSaveData.Instance?.GetCompletedChallengeStepCount() ?? 0);
        if (_seen == now)
            return;
        _seen = now;
        if (ChallengesUIController.Instance is { } screen)
            screen.RefreshMainMenuButtons();
        else
            Button?.Refresh();
    }
}
