using Common.Skinning;

namespace Events2.MakeupBox;

/// <summary>A makeup box's main-menu button: the event's time left, and a mark while the player can pay for a box. A tap opens
/// the box's gacha dialog.</summary>
public sealed class MakeupBoxCTAButton : CTAButton
{
    public MakeupBoxEvent? Event { get; private set; }
    public TimerView? TimerView { get; set; }
    public SkinningUI? SkinningUI { get; set; }
    public GameObject? Notification { get; set; }

    public void Initialize(MakeupBoxEvent e)
    {
        Event = e;
        SkinningUI?.Run(ThemeSkin.WithDefaults(e.GetSkinningConfig()));
        AddOnClickListener(OnClicked);
    }

    protected override void Update()
    {
        if (Event is null)
            return;
        TimerView?.UpdateTimerText(Event.GetTimeRemaining());
        Notification?.SetActive(Event.IsActive() && Event.GetRewardSource()?.CanAfford() == true);
    }

    protected override void OnDestroy()
    {
        RemoveAllListeners();
        base.OnDestroy();
    }

    private void OnClicked()
    {
        if (Event?.GetReward() is { } reward && Gacha.AllGachaBoxes.Existing?.GetGachaBox(reward.GachaBoxName) is { } box)
            Gacha.GachaDialogManager.Instance?.ShowDialog(box);
    }
}
