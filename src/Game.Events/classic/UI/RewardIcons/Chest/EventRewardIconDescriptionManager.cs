namespace Common;

/// <summary>Keeps at most one contents panel open among those registered with it: opening one closes the other, and tapping the
/// open one's button again closes it. A panel destroyed while open (its step claimed) counts as closed.</summary>
public sealed class EventRewardIconDescriptionManager
{
    public const string CLICK_SFX = "button_click";
    public const string BACK_SFX = "button_click_back";

    private Action? _onOpenAction;

    public EventRewardIconDescription? ActiveDescription { get; private set; }

    public void Init(Action? onOpenAction) => _onOpenAction = onOpenAction;

    public void Reset()
    {
        ActiveDescription = null;
        _onOpenAction = null;
    }

    public bool HasActiveDescriptions() => ActiveDescription is not null;

    public void HideActive()
    {
        if (ActiveDescription.IsAlive())
            ActiveDescription.Hide();
        ActiveDescription = null;
    }

    public void RegisterIconDescription(EventRewardIconDescription panel) => panel.SetOnToggleListener(ToggleDescriptionPanel);

    public void ToggleDescriptionPanel(EventRewardIconDescription target)
    {
        if (ActiveDescription is { } open && open.IsAlive())
        {
            open.Hide();
            ActiveDescription = null;
            if (open == target)
            {
                SoundManager.SoundManager.TryPlay(BACK_SFX);
                return;
            }
        }
        ActiveDescription = target;
        target.Show(EventRewardIconDescription.CornerAnchor.NONE);
        _onOpenAction?.Invoke();
        SoundManager.SoundManager.TryPlay(CLICK_SFX);
    }
}
