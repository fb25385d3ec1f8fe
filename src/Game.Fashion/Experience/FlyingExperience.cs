/*
 * Counts frame time until the delay has passed, then hands the icon to its fly controller, whose
 * completion callback ends the flight. Initialize has to supply the target and reward first,
 * because Show finishes at once without a controller or target. Landing clears the in-flight
 * amount before it runs the caller's callback, so that callback already sees the raised count.
 */
using Engine.UI;

namespace Experience;

/// <summary>One crown icon flying into the toast: invisible for a short delay, then it fades in on its way; landing clears its
/// reward's crowns from the in-flight count, so the toast's number rises.</summary>
public sealed class FlyingExperience : Component
{
    private object? _reward;
    private RectTransform? _dest;
    private Action? _onComplete;
    private float _timeSinceSpawn;
    private bool _shown;

    public FlyToTargetUI? Controller { get; set; }
    public FadeInAllAnimation? FadeInAnimation { get; set; }
    public float DelayBeforeShow { get; set; } = 0.5f;
    public float RunTime { get; set; } = 0.6f;
    public float FlyTimeOffset { get; set; } = 0.25f;
    public float MinFadeTime { get; set; } = 0.25f;
    public string? SfxId { get; set; } = "coin_collect";
    public int Amount { get; private set; }
    public bool IsShown => _shown;

    public void Initialize(RectTransform dest, object reward, int amount, Action onComplete)
    {
        (_dest, _reward, Amount, _onComplete) = (dest, reward, amount, onComplete);
        FadeInAnimation?.SetAlpha(0);
        // With no delay this shows the icon inside the call, so onComplete can run before
        // Initialize returns.
        if (DelayBeforeShow <= 0)
            Show();
    }

    public void Show()
    {
        // Set first, so Update stops counting and cannot start a second flight.
        _shown = true;
        if (Controller is null || _dest is null)
        {
            OnComplete();
            return;
        }
        Controller.DipAmount = -80;
        Controller.FixRunTime = true;
        Controller.FixedRunTimeAmount = RunTime;
        // OnComplete destroys the object itself, after the sound and the callback.
        Controller.DestroyOnComplete = false;
        Controller.Init(_dest);
        Controller.SetCompleteCallback(OnComplete);
        Controller.StartAnimation();
        // With the defaults this passes max(0.25, 0.6 - 0.25) = 0.35; a RunTime below 0.5 falls
        // back to MinFadeTime.
        FadeInAnimation?.Initialize(Math.Max(MinFadeTime, RunTime - FlyTimeOffset));
    }

    public void OnComplete()
    {
        ExperienceToast.Existing?.InFlightExperience.ClearInFlight(_reward);
        if (SfxId is { } sound)
            SoundManager.SoundManager.TryPlay(sound);
        _onComplete?.Invoke();
        Destroy(GameObject);
    }

    protected override void Update()
    {
        if (_shown)
            return;
        _timeSinceSpawn += Runtime.Time.DeltaTime;
        if (_timeSinceSpawn >= DelayBeforeShow)
            Show();
    }
}
