namespace Common;

/// <summary>The initial offer's button on the left column: its countdown, and a tap opens the offer.</summary>
public sealed class InitialOfferCTA : CTAButton
{
    private InitialOfferManager? _manager;

    public TimerView? Timer { get; set; }

    public void Initialize(InitialOfferManager manager)
    {
        _manager = manager;
        RemoveAllListeners();
        AddOnClickListener(OnPress_ShowDialog);
        Timer?.UpdateTimerText(manager.GetTimeRemaining());
    }

    public void OnPress_ShowDialog() => _manager?.ShowPromoDialog();

    protected override void Update()
    {
        if (_manager is { } manager)
            Timer?.UpdateTimerText(manager.GetTimeRemaining());
    }
}
