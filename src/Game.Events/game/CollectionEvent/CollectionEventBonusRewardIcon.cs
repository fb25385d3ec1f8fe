/*
 * Fills a reward icon with the bonus amount as "+N" and the running collection event's goal
 * sprite.
 */
using System.Globalization;
using Engine.Assets;

namespace Events2;

/// <summary>The collection bonus icon: "+N" over the running collection event's goal piece.</summary>
public sealed class CollectionEventBonusRewardIcon : QuantityRewardIcon
{
    public override Type GetRewardType() => typeof(CollectionEventBonusReward);

    protected override void InitInternal(Reward reward)
    {
        if (CountText is not null && reward is QuantityReward quantity)
        {
            // The invariant culture keeps the digits the same in every locale; a quantity of 5
            // reads "+5".
            CountText.Text = "+" + quantity.Quantity.ToString(CultureInfo.InvariantCulture);
            CountText.GameObject.SetActive(true);
        }
        // With no running event or no address the image keeps its present sprite.
        if (IconImage is not null && EventsManager.Instance?.GetEvent<CollectionEvent>()?.GetIconAddress() is { } address)
            IconImage.Sprite = GameAssets.For(Runtime).LoadSprite(address, out _);
    }
}
