namespace Common;

/// <summary>The reward dialogs the game knows, in registration order; a reward is shown by the first that accepts it, else by
/// the default dialog when one is set.</summary>
[InstantiateDefault]
public sealed class AllRewardDialogs : MonoBehaviourSingleton<AllRewardDialogs>
{
    private readonly List<RewardDialogTemplate> _dialogs = [];

    public RewardDialogTemplate? DefaultRewardDialog { get; set; }

    public RewardDialogTemplate Register(Func<Runtime, RewardDialog> build)
    {
        var template = new RewardDialogTemplate(build);
        _dialogs.Add(template);
        return template;
    }

    public RewardDialogTemplate? GetRewardDialog(Reward reward) =>
        _dialogs.FirstOrDefault(d => d.IsForReward(Runtime, reward)) ?? DefaultRewardDialog;
}
