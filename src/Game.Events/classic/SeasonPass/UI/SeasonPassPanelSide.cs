using Engine.UI;

namespace Common;

/// <summary>One side of a step panel, free or premium: where its prize icon sits, its claim button, its check mark and where
/// its rewards pop when claimed.</summary>
public sealed class SeasonPassPanelSide
{
    public RectTransform? PrizeParent { get; set; }
    public Button? ClaimButton { get; set; }
    public GameObject? ClaimedCheckmark { get; set; }
    public RectTransform? PopArea { get; set; }

    public List<EventRewardParameter> Rewards { get; private set; } = [];
    public EventRewardPresentationType PresentationType { get; private set; } = EventRewardPresentationType.IMMEDIATE;
    public ChestRewardType ChestType { get; private set; }

    /// <summary>Takes the side's rewards and shows the first one's icon; a chest step is presented in the chest dialog.</summary>
    public void SetUp(List<EventRewardParameter> rewards, ChestRewardType chestType)
    {
        Rewards = [.. rewards.Select(static r => r.Clone())];
        ChestType = chestType;
        PresentationType = chestType != ChestRewardType.None ? EventRewardPresentationType.DIALOG_CHEST
            : rewards.FirstOrDefault()?.EventReward == EventRewardType.IdleSkin ? EventRewardPresentationType.DIALOG_INTERACTIVE
            : EventRewardPresentationType.IMMEDIATE;
        if (PrizeParent is not null && Rewards.Count > 0)
            SeasonPassRewardIcons.Show(PrizeParent, Rewards[0]);
    }

    public void Show(bool claimable, bool claimed)
    {
        ClaimButton?.GameObject.SetActive(claimable);
        ClaimedCheckmark?.SetActive(claimed);
    }

    /// <summary>Pops each reward in the side's pop area, the first with its sound.</summary>
    public void PopRewards()
    {
        if (PopArea is null || EventDingDongFactory.Instance is not { } factory)
            return;
        for (var i = 0; i < Rewards.Count; i++)
            factory.CreateDingDongUI_Events1(Rewards[i], PopArea.Transform, i == 0, null);
    }
}
