using Engine.Threading;

namespace Common;

/// <summary>Presents a list of already granted rewards: first each reward that has a dialog of its own, one after the other,
/// then all the others together in one list dialog; then an optional delay, then the caller's completion (once). It saves the
/// rewards' cloud records first without waiting. A new run while one is going cuts the old one off: its dialogs' completions
/// no longer advance anything, the rewards it has not shown yet are shown by the new run before its own, and its completion
/// runs before the new run's.</summary>
public sealed class PresentAllRewards : MonoBehaviourSingleton<PresentAllRewards>
{
    public enum RewardsState
    {
        NONE = 0,
        PRESENTING = 1,
        WAITING = 2,
    }

    private readonly List<Reward> _customRewardsToPresent = [];
    private readonly List<Reward> _remainingRewards = [];
    private int _currentCustomRewardIndex = -1;
    private float _timeRemainingBeforeDone;
    private string _remainingTitleText = "";
    private Action? _onComplete;
    private RewardsState _currentState;
    private int _run;

    /// <summary>The rewards' own dialogs; handed in before the presenter wakes.</summary>
    public AllRewardDialogs Dialogs { get; set; } = null!;

    /// <summary>The list dialog for the rewards without a dialog of their own.</summary>
    public Func<Runtime, RewardsListDialog> RemainingDialogPrefab { get; set; } = RewardsListDialog.Create;

    public RewardsState CurrentState => _currentState;

    public bool IsRunning() => _currentState != RewardsState.NONE;

    public void Run(List<Reward> rewards, string remainingTitleText, Action? onComplete, float delayAtEnd)
    {
        SaveRecords(rewards);
        var run = ++_run;
        List<Reward> unshown = IsRunning() ? [.. UnshownRewards(), .. rewards] : rewards;
        _onComplete = IsRunning() ? _onComplete + onComplete : onComplete;
        _currentCustomRewardIndex = -1;
        _customRewardsToPresent.Clear();
        _remainingRewards.Clear();
        _timeRemainingBeforeDone = delayAtEnd;
        _currentState = RewardsState.PRESENTING;
        _remainingTitleText = remainingTitleText;
        foreach (var reward in CombineRewards.Run(unshown))
        {
            if (Dialogs.GetRewardDialog(reward) is not null)
                _customRewardsToPresent.Add(reward);
            else
                _remainingRewards.Add(reward);
        }
        ShowNext(run);
    }

    /// <summary>Shows a list in the plain reward dialog alone, outside any run, flying the rewards to the current page's counters;
    /// <paramref name="onDone"/> runs once the dialog has gone.</summary>
    public IPlainRewardDialog ShowDefaultRewardView(List<Reward> rewards, string titleText, Action? onDone = null)
    {
        SaveRecords(rewards);
        return Runtime.Singletons.Require<IPlainRewardDialogs>().Open(rewards, titleText, onDone);
    }

    public void OnComplete()
    {
        if (_timeRemainingBeforeDone != 0)
        {
            _currentState = RewardsState.WAITING;
            return;
        }
        Complete();
    }

    protected override void Update()
    {
        if (_currentState != RewardsState.WAITING)
            return;
        _timeRemainingBeforeDone -= Runtime.Time.DeltaTime;
        if (_timeRemainingBeforeDone <= 0)
            Complete();
    }

    /// <summary>The rewards with a dialog of their own after the one showing, and the others while their list has not opened.</summary>
    private List<Reward> UnshownRewards()
    {
        List<Reward> unshown = [.. _customRewardsToPresent.Skip(_currentCustomRewardIndex + 1)];
        if (_currentCustomRewardIndex < _customRewardsToPresent.Count)
            unshown.AddRange(_remainingRewards);
        return unshown;
    }

    private void ShowNext(int run)
    {
        if (run != _run || _currentState != RewardsState.PRESENTING)
            return;
        _currentCustomRewardIndex++;
        if (_currentCustomRewardIndex < _customRewardsToPresent.Count)
        {
            var reward = _customRewardsToPresent[_currentCustomRewardIndex];
            if (Dialogs.GetRewardDialog(reward)?.Instantiate(Runtime) is { } dialog)
            {
                dialog.Initialize(reward, () => ShowNext(run));
                dialog.OpenDialog();
            }
            else
            {
                ShowNext(run);
            }
            return;
        }
        if (_currentCustomRewardIndex > _customRewardsToPresent.Count)
            return;
        ShowRemaining(run);
    }

    private void ShowRemaining(int run)
    {
        if (_remainingRewards.Count == 0)
        {
            OnComplete();
            return;
        }
        var dialog = RemainingDialogPrefab(Runtime);
        dialog.SetUpDialog(() =>
        {
            if (run == _run && _currentState == RewardsState.PRESENTING)
                OnComplete();
        }, [.. _remainingRewards], _remainingTitleText);
        dialog.OpenDialog();
    }

    private void Complete()
    {
        _currentState = RewardsState.NONE;
        var onComplete = _onComplete;
        _onComplete = null;
        onComplete?.Invoke();
    }

    private static void SaveRecords(List<Reward> rewards)
    {
        if (CloudServiceHandler.CurrentCloudIO is not { } cloud)
            return;
        var keys = RemoteSaveKeys.Union(rewards);
        if (keys.Count > 0)
            cloud.SaveDataByKeysAsync(keys, reloadIfSaveFails: true, ignoreVersions: false, checkDiff: true).Forget("the presented rewards' cloud save");
    }
}
