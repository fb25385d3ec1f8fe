using Engine.Animation;

namespace Common;

/// <summary>Grants <see cref="_rewards"/> and presents them as a reward run does; <see cref="RunDefault"/> grants 100 premium
/// currency and shows it in the plain reward view, which claims by itself after a second.</summary>
public sealed class DebugPresentAllRewards : DebugRunnable
{
    public const string TitleText = "Rewards Title Text";
    public const int DefaultPremiumQuantity = 100;

    public List<Reward> _rewards = [];
    public AnimationCurve _curve = AnimationCurve.Linear(0, 0, 1, 1);
    public float _customRunTime = 2;

    public bool Done { get; private set; }

    /// <summary>Runs once the rewards are going to show, e.g. to close the debug menu over them.</summary>
    public Action? BeforeOpen { get; set; }

    public override DebugOutcome Run()
    {
        Done = false;
        return RunAll();
    }

    public DebugOutcome RunAll()
    {
        if (_rewards.Count == 0)
            return DebugOutcome.Refused("No rewards to present: nothing granted");
        if (PresentAllRewards.Instance is not { } presenter)
            return DebugOutcome.Refused("No reward presenter is running: nothing granted");
        foreach (var reward in _rewards)
            reward.Purchase("", "", "", 0, "", "");
        Open();
        presenter.Run([.. _rewards], TitleText, OnDone, 0);
        return DebugOutcome.Done("Granted and presenting " + string.Join(", ", _rewards.Select(static r => r.GetName())));
    }

    public void OnDone() => Done = true;

    private void Open()
    {
        BeforeOpen?.Invoke();
        DebugScenes.ActivateMainMenu(Runtime);
    }

    public DebugOutcome RunDefault()
    {
        if (PresentAllRewards.Instance is not { } presenter)
            return DebugOutcome.Refused("No reward presenter is running: nothing granted");
        List<Reward> rewards = [new ZTReward { Quantity = DefaultPremiumQuantity }];
        rewards[0].Purchase("debug", "debug", "", 0, "", "");
        Open();
        var dialog = presenter.ShowDefaultRewardView(rewards, "");
        dialog.HideClickToOpenText();
        dialog.HideTitle();
        dialog.HideRewardText();
        dialog.AutoContinue(1, disableClaimButton: false);
        dialog.SetAnimationCurve(_curve);
        if (_customRunTime > 0)
            dialog.SetCustomRewardRunTime(_customRunTime);
        return DebugOutcome.Done("Granted " + DefaultPremiumQuantity + " premium currency, shown in the default reward view");
    }
}
