namespace Events2;

public sealed partial class EndlessMunchiesEvent
{
    public int GetFinalStepIndex() => (_config?.EventSteps.Count ?? 0) - 1;

    public EndlessMunchiesPanel? GetFinalStep() => _config is { EventSteps.Count: > 0 } config ? config.EventSteps[^1] : null;

    public EndlessMunchiesPanel? GetStep(int index) => _config is { } config && index >= 0 && index < config.EventSteps.Count ? config.EventSteps[index] : null;

    public bool IsStepCompleted(int stepIndex) => Data.LastCompletedStepIndex >= stepIndex;

    public bool IsFinalStepCompleted() => Data.LastCompletedStepIndex >= GetFinalStepIndex();

    /// <summary>The deal on offer: the one after the last taken, or the final one once all are taken.</summary>
    public int GetCurretEventStepIndex() => Math.Min(Data.LastCompletedStepIndex + 1, Math.Max(0, GetFinalStepIndex()));

    public bool HasReward(Reward reward) => _config is not null && _config.EventSteps.Any(s => s.Rewards().Any(r => r.SameAs(reward)));

    public TimeSpan GetTimeRemaining() => IsActive() ? RunningData?.Window.GetTimeRemaining() ?? TimeSpan.Zero : TimeSpan.Zero;

    public bool IsTimeComplete() => GetTimeRemaining() <= TimeSpan.Zero;

    public bool WasPopupDialogShown() => Data.PopupDialogShown;

    /// <summary>Takes the free (or watched-ad) deal on offer: the ladder moves on and its rewards are granted in the same save, on
    /// the device and to the server. None when that deal is not the free one on offer.</summary>
    public List<Reward>? TakeFreeStep(int stepIndex)
    {
        if (GetStep(stepIndex) is not { IsFreeReward: true } step || !IsOnOffer(stepIndex))
            return null;
        Data.LastCompletedStepIndex++;
        var rewards = step.Rewards();
        foreach (var reward in rewards)
            reward.Purchase(AdRewardSource, AdRewardSubsource, reward.GetName(), 0, "", "");
        SaveRunningData(true, rewards);
        return rewards;
    }

    /// <summary>A paid deal's purchase went through: the ladder moves on unless its payout already moved it.</summary>
    public void CompletePaidStep(int stepIndex)
    {
        if (!IsOnOffer(stepIndex))
            return;
        Data.LastCompletedStepIndex++;
        SaveRunningData(true);
    }

    private bool IsOnOffer(int stepIndex) => stepIndex == Data.LastCompletedStepIndex + 1 && stepIndex <= GetFinalStepIndex();

    public void SetPopupDialogShown()
    {
        Data.PopupDialogShown = true;
        SaveRunningData(false);
    }
}
