using Engine.Assets;
using Engine.UI;

namespace Common;

/// <summary>The win streak's multiplier badge: the goal picture of the running event the multiplier doubles, with a glow
/// while the multiplier is on. It looks for the picture at once, a second later, then every ten seconds until it finds one;
/// without a picture the badge stays hidden.</summary>
public class WinStreakMultiplierUI : Component
{
    public const float FirstRetrySeconds = 1;
    public const float RetrySeconds = 10;

    private float _untilNextLook;
    private bool _found;

    public Image? GoalImage { get; set; }
    public GameObject? ActiveGlow { get; set; }
    public bool AlwaysShowGlow { get; set; }

    public bool HasGoalIcon => _found;

    /// <summary>The running event whose goals the multiplier doubles.</summary>
    protected IRunningEventMultiplier RunningEvent => Runtime.Singletons.Get<IRunningEventMultiplier>()
        ?? throw new InvalidOperationException("The streak's multiplier badge needs the running event's multiplier (IRunningEventMultiplier); none is registered");

    protected override void Start()
    {
        SetupGlow();
        _found = SetupGoalIcon();
        _untilNextLook = FirstRetrySeconds;
    }

    protected override void Update()
    {
        if (_found)
            return;
        _untilNextLook -= Runtime.Time.DeltaTime;
        if (_untilNextLook > 0)
            return;
        _found = SetupGoalIcon();
        _untilNextLook = RetrySeconds;
    }

    /// <summary>True once the search may stop: a badge without a goal image, or the picture shown.</summary>
    public virtual bool SetupGoalIcon()
    {
        if (GoalImage is null)
            return true;
        if (RunningEvent.GoalIconAddress is { Length: > 0 } address)
            return ShowGoalIcon(address);
        GoalImage.GameObject.SetActive(false);
        return false;
    }

    public virtual void SetupGlow() => ActiveGlow?.SetActive(AlwaysShowGlow || RunningEvent.MultiplierActive);

    public void ShowGlow() => ActiveGlow?.SetActive(true);

    public void HideGlow() => ActiveGlow?.SetActive(false);

    protected bool ShowGoalIcon(string address)
    {
        GoalImage!.Sprite = GameAssets.For(Runtime).LoadSprite(address, out _);
        GoalImage.GameObject.SetActive(true);
        return true;
    }
}
