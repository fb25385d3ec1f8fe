using Engine.Logging;
using Engine.UI;

namespace Common;

/// <summary>Makes the picture of any reward from its class's template; every screen that shows a reward asks here.</summary>
public class RewardsManager : FirstInstanceComponent<RewardsManager>
{
    private readonly HashSet<string> _missing = [];

    public RewardIcons RewardIcons { get; set; } = new();
    public bool ShowChestPopups { get; set; } = true;

    public bool ShouldShowChestPopups() => ShowChestPopups;

    /// <summary>The reward's icon under the parent, sized to the parent's rectangle; null, logged once per class, when no template fits.</summary>
    public RewardIcon? CreateRewardIcon(Reward? reward, RectTransform parent)
    {
        if (Template(reward) is not { } template)
            return null;
        var icon = template.Make(parent);
        icon.Init(reward!);
        icon.SetSize(parent.Size);
        return icon;
    }

    private RewardIconTemplate? Template(Reward? reward)
    {
        if (reward is null)
        {
            Log.Error("No reward in reward group");
            return null;
        }
        if (RewardIcons.GetRewardIcon(reward) is { } template)
            return template;
        if (_missing.Add(reward.GetType().Name))
            Log.Error("Cannot find reward icon for: " + reward.GetName());
        return null;
    }
}
