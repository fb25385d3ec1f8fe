namespace Fashion;

/// <summary>Keeps the looks button and the challenge entry in step with the stars in hand and the active challenge while the
/// menu shows: it looks again whenever the stored stars or the fashion save change, by any path (a level's stars, the debug
/// wallet, a cloud record).</summary>
public sealed class ChallengeCompleteButtonFollower : Component
{
    private (int Stars, int Challenge, int StepsDone)? _seen;
    private StoredKeyWatch? _watch;
    private SaveData_ObjectJsonFile<FashionSaveData>? _fashion;

    public ChallengeCompleteButtonController? Button { get; set; }

    /// <summary>Looks at the end of the first frame and again whenever the stars or the fashion save change.</summary>
    protected override void OnEnable()
    {
        _seen = null;
        _watch ??= new StoredKeyWatch(Follow, Common.StatDescriptions.NUM_STARS);
        _watch.Start(Runtime);
        _fashion = FashionSaveData.Store;
        if (_fashion is not null)
            _fashion.Changed += _watch.Touch;
        _watch.Touch();
    }

    protected override void OnDisable()
    {
        if (_fashion is not null && _watch is not null)
            _fashion.Changed -= _watch.Touch;
        _fashion = null;
        _watch?.Stop();
    }

    private void Follow()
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
