/*
 * Picks the picture by the reward's kind and writes the window's whole minutes as a length when a
 * reward is set. Icons and TimerText have to be filled before that, as GameRewardIcons does, since
 * InitInternal reads them only then.
 */
using Engine.Rendering;
using Engine.UI;

namespace Match3;

/// <summary>An unlimited-boost reward: the picture of its kind with the length of the window ("30m", "2h").</summary>
public sealed class InfiniteBoostRewardIcon : RewardIcon
{
    public List<BoostIcon> Icons { get; } = [];
    public TextElement? TimerText { get; set; }

    public override Type GetRewardType() => typeof(InfiniteBoostReward);

    public override Sprite? GetIconSprite(Reward reward) => reward is InfiniteBoostReward boost ? Icons.FirstOrDefault(i => i.BoostType == boost.BoostType)?.Sprite : null;

    protected override void InitInternal(Reward reward)
    {
        // Replaces the template's picture even when no entry matches the kind, which leaves the
        // image without a sprite.
        if (IconImage is not null)
            IconImage.Sprite = GetIconSprite(reward);
        if (TimerText is not null && reward is InfiniteBoostReward boost)
            TimerText.Text = InfiniteLivesRewardIcon.Length(boost.Minutes);
    }

    public override void HideText() => TimerText?.GameObject.SetActive(false);
}
