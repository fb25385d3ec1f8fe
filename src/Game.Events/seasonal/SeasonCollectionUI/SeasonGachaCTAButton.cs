using Common.Skinning;

namespace Events2;

/// <summary>The season chest's main-menu button: the season's time left, and a badge while the player can pay for a chest.</summary>
public sealed class SeasonGachaCTAButton : CTAButton
{
    public SeasonCollection2Event? Event { get; set; }
    public SkinningUI? SkinningUI { get; set; }
    public TimerView? TimerView { get; set; }
    public GameObject? Notifier { get; set; }

    public void Initialize()
    {
        if (Event is null || !Event.IsActive() || SkinningUI is null)
            return;
        var box = Event.GetPurchasableBox()?.GetSkinningConfig() ?? new SkinningConfig();
        SkinningUI.Run(ThemeSkin.WithDefaults(box.Combine(Event.GetSeasonCombinedSkinningConfig())));
    }

    protected override void Update()
    {
        var active = Event is not null && Event.IsActive();
        if (active)
            TimerView?.UpdateTimerText(Event!.GetTimeRemaining());
        Notifier?.SetActive(active && Event!.CanAffordGachaBox());
    }
}
