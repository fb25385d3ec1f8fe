using System.Globalization;
using Engine.Rendering;
using Engine.UI;
using Platform.Ads;

namespace Common;

/// <summary>The ad network stand-in on screen: a full-screen placeholder ad that counts down its play time, with a close button.
/// Closing before the count-down ends skips the ad (a skipped rewarded ad earns nothing); after it, the ad is complete.</summary>
public sealed class PlaceholderAdScreen : Component, IAdPresenter
{
    public const int SortingOrder = 960;

    private TaskCompletionSource<AdResult>? _answer;
    private AdRequest? _request;
    private float _remaining;

    public Canvas? AdCanvas { get; set; }
    public TextElement? TitleText { get; set; }
    public TextElement? TimerText { get; set; }
    public Button? CloseButton { get; set; }
    /// <summary>
    /// Read only when an ad is presented, so a change during play applies from the next ad.
    /// </summary>
    public float RewardedSeconds { get; set; } = 5;
    public float InterstitialSeconds { get; set; } = 3;
    public bool IsShowing => AdCanvas is { Enabled: true };
    public float Remaining => _remaining;

    public static PlaceholderAdScreen Create(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, "PlaceholderAd", SortingOrder);
        UiParts.Stretched("Backdrop", canvas).GameObject.AddComponent<Image>().Color = new Color(24, 18, 40, 255);
        var card = UiParts.Rect("AdCard", canvas, 0, 40, 460, 560);
        UiParts.Art(card, "art/ui/panel");
        UiParts.Label(UiParts.Rect("Sponsor", card, 0, 240, 420, 36), "ADVERTISEMENT", 22, bold: false);
        var title = UiParts.Label(UiParts.Rect("Title", card, 0, 170, 420, 60), "", 34);
        UiParts.Icon(card, "art/icons/star", 0, 20, 180);
        UiParts.Label(UiParts.Rect("Pitch", card, 0, -120, 420, 70), "Sparkle Salon: style your\ndream boutique today!", 24, bold: false);
        var timer = UiParts.Label(UiParts.Rect("Timer", card, 0, -220, 420, 44), "", 26);
        var close = UiParts.Button(canvas, "CloseButton", "X", 220, 440, 84, "art/ui/button_grey");
        var screen = canvas.GameObject.AddComponent<PlaceholderAdScreen>(s =>
        {
            s.AdCanvas = canvas;
            s.TitleText = title;
            s.TimerText = timer;
            s.CloseButton = close;
        });
        close.OnClick.AddListener(screen.Close);
        canvas.Enabled = false;
        runtime.DontDestroyOnLoad(canvas.GameObject);
        return screen;
    }

    /// <summary>
    /// The returned task stays pending until Close, OnDestroy or another PresentAsync call settles
    /// it; reaching zero alone does not.
    /// </summary>
    public Task<AdResult> PresentAsync(AdRequest request)
    {
        // Settles an ad still open before its source is replaced, or its caller would wait
        // forever.
        _answer?.TrySetResult(AdResult.Failed);
        _answer = new TaskCompletionSource<AdResult>();
        _request = request;
        _remaining = request.Format == AdFormat.Rewarded ? RewardedSeconds : InterstitialSeconds;
        if (TitleText is not null)
            TitleText.Text = request.Format == AdFormat.Rewarded ? "Watch to earn your reward" : "A word from our sponsor";
        // Must follow the two assignments above, since the text is built from the request and the
        // remaining time.
        UpdateTimer();
        if (AdCanvas is not null)
            AdCanvas.Enabled = true;
        return _answer.Task;
    }

    /// <summary>An ad still playing when the screen goes (the app quits) ends as failed, so nobody waits for it.</summary>
    protected override void OnDestroy()
    {
        _answer?.TrySetResult(AdResult.Failed);
        _answer = null;
    }

    protected override void Update()
    {
        if (!IsShowing || _remaining <= 0)
            return;
        // Clamped at zero, so the last step still writes the closing text and the guard above then
        // stops further updates.
        _remaining = Math.Max(0, _remaining - Runtime.Time.UnscaledDeltaTime);
        UpdateTimer();
    }

    /// <summary>The close button: complete once the count-down has ended, skipped before.</summary>
    public void Close()
    {
        if (_answer is not { } answer || _request is not { } request)
            return;
        // With 5 seconds set, closing after 3 leaves 2 and gives Skipped.
        var result = _remaining <= 0 ? AdResult.Completed : AdResult.Skipped;
        if (AdCanvas is not null)
            AdCanvas.Enabled = false;
        // Cleared before the result is set, because the awaiting code may run inside TrySetResult
        // and present another ad, whose fields must not be wiped.
        _answer = null;
        _request = null;
        answer.TrySetResult(result);
    }

    private void UpdateTimer()
    {
        if (TimerText is null || _request is null)
            return;
        // Rounds up, so 4.2 shows as 5 and the count never reads 0.
        TimerText.Text = _remaining > 0
            ? (_request.Format == AdFormat.Rewarded ? "Reward in " : "Ad ends in ") + Math.Ceiling(_remaining).ToString(CultureInfo.InvariantCulture) + " s"
            : _request.Format == AdFormat.Rewarded ? "Reward earned! Close the ad" : "Close the ad to continue";
    }
}
