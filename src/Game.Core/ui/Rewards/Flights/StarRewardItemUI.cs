namespace Common;

/// <summary>A flying star: on arrival the main menu's star counter grows by its amount.</summary>
public class StarRewardItemUI : RewardItemUI
{
    public bool FlourishOnArrival { get; set; } = true;

    public override void Complete()
    {
        base.Complete();
        MainMenuMetaController.Instance?.AddToStarText(Amount, FlourishOnArrival);
    }
}
