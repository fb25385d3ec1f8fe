namespace Common;

/// <summary>A registered reward dialog: a builder of fresh instances and a sample instance, built once and kept hidden,
/// that answers which rewards the dialog is for.</summary>
public sealed class RewardDialogTemplate(Func<Runtime, RewardDialog> build)
{
    private RewardDialog? _sample;

    public bool IsForReward(Runtime runtime, Reward reward) => Sample(runtime).IsForReward(reward);

    /// <summary>A new dialog, ready for <see cref="RewardDialog.Initialize"/>.</summary>
    public RewardDialog Instantiate(Runtime runtime) => build(runtime);

    private RewardDialog Sample(Runtime runtime)
    {
        if (_sample is { IsDestroyed: false })
            return _sample;
        _sample = build(runtime);
        _sample.GameObject.Name += "Template";
        _sample.GameObject.SetActive(false);
        return _sample;
    }
}
