/*
 * Displays the crown total and can count up to it over AnimationDuration seconds. Start shows the
 * saved score and subscribes to reward road progress, and each progress event shows the saved
 * score again without animation. Every UpdateAmount takes a new run number, which makes an older
 * count routine stop.
 */
using System.Collections;
using System.Globalization;
using Engine.UI;

namespace Fashion;

/// <summary>The player's crown total; counts up by whole numbers when told to animate, and follows crown progress.</summary>
public sealed class CrownScoreHUDView : Component
{
    private int _amount;
    private int _run;
    private bool _subscribed;

    public TextElement? AmountText { get; set; }
    public GameObject? IncreaseArrow { get; set; }
    public bool IntializeOnStart { get; set; } = true;
    public float AnimationDuration { get; set; } = 0.75f;

    public int Amount => _amount;

    public string ShownText => AmountText?.Text ?? string.Empty;

    protected override void Start()
    {
        if (IntializeOnStart)
            UpdateAmount(null, false);
        if (RewardRoadManager.Existing is { } road && !_subscribed)
        {
            _subscribed = true;
            road.SubscribeToProgressUpdate(OnProgress);
        }
    }

    protected override void OnDestroy()
    {
        // Unsubscribes only if Start subscribed, which it does only when a reward road manager
        // existed then.
        if (_subscribed)
            RewardRoadManager.Existing?.UnsubscribeToProgressUpdate(OnProgress);
    }

    private void OnProgress()
    {
        if (!IsDestroyed)
            UpdateAmount(null, false);
    }

    /// <summary>Shows the amount, or the saved crown score when none is given.</summary>
    public void UpdateAmount(int? amount, bool animate)
    {
        // The former target, not the number on screen: a count that interrupts another starts from
        // where the earlier one was heading.
        var previous = _amount;
        _amount = amount ?? FashionSaveData.GetCrownScore();
        // Raised even without animation, so a running count cannot overwrite the amount shown
        // directly.
        var run = ++_run;
        if (!animate)
        {
            Show(_amount);
            return;
        }
        IncreaseArrow?.SetActive(true);
        StartRoutine(Count(run, previous, _amount));
    }

    private IEnumerator Count(int run, int from, int to)
    {
        for (var elapsed = 0f; elapsed < AnimationDuration && run == _run; elapsed += Runtime.Time.DeltaTime)
        {
            // From 100 to 200 at half the duration this shows 150. A duration of 0 skips the loop
            // and goes straight to the final amount.
            Show((int)Math.Floor(Math.Clamp(elapsed / AnimationDuration, 0, 1) * (to - from) + from));
            yield return null;
        }
        // The loop may end before reaching the exact target, so it is written here, unless a newer
        // run has taken over.
        if (run == _run)
            Show(to);
    }

    private void Show(int value)
    {
        if (AmountText is not null)
            AmountText.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
