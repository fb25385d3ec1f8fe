using Engine.UI;

namespace Gacha;

/// <summary>The icon of a gacha box reward: the closed box, whose tap (where its button is switched on) shows what the box holds,
/// over the dialog that shows the icon.</summary>
public sealed class GachaRewardIcon : RewardIcon
{
    public const string Picture = "art/gacha/box_closed";

    private GachaReward? _reward;

    public override Type GetRewardType() => typeof(GachaReward);

    protected override void InitInternal(Reward reward) => _reward = reward as GachaReward;

    /// <summary>The icon with its tap hooked up and switched off.</summary>
    public static GachaRewardIcon Hooked(GachaRewardIcon icon)
    {
        icon.Button = icon.GameObject.AddComponent<Button>(b => b.TargetGraphic = icon.IconImage);
        icon.Button.OnClick.AddListener(icon.OnButtonClicked);
        icon.SetButtonEnabled(false);
        return icon;
    }

    /// <summary>The box's what's-inside dialog; nothing for a box without one.</summary>
    public void OnButtonClicked()
    {
        if (_reward is null || GachaWhatsInside.Open(_reward.GachaBoxName) is not { } dialog)
            return;
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        if (GameObject.GetComponentInParent<BasePopupDialogController>()?.DialogCanvas is { } over && dialog.DialogCanvas is { } own
            && over.SortingOrder >= own.SortingOrder)
            own.SortingOrder = over.SortingOrder + 10;
    }
}
