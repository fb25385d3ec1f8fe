using Engine;

namespace Common;

/// <summary>The quit confirmation's first panel: quitting costs a life, or nothing while unlimited lives run.</summary>
public sealed class LivesQuitInfoPanel : QuitInfoPanel
{
    public GameObject? InfiniteLifePanel { get; set; }
    public GameObject? LimitedLifePanel { get; set; }

    public bool ShowsInfiniteLives => InfiniteLifePanel is { ActiveSelf: true };

    public override void Show()
    {
        base.Show();
        var unlimited = ProgressionHandler.Existing?.HasInfiniteTimeExpired(StatDescriptions.INFINITE_LIVES_END_TIME) == false;
        InfiniteLifePanel?.SetActive(unlimited);
        LimitedLifePanel?.SetActive(!unlimited);
    }
}
