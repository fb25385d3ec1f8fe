using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>The out-of-lives dialog's free life: one life for a rewarded video watched to the end, at most once every four hours
/// (<see cref="NextVideo"/>). Shown only while the player has no life and an ad is loaded; while the video rests,
/// a greyed button tells how long.</summary>
public sealed class FreeLifeVideoButton : Component
{
    public const string AdSource = "outOfLivesAd";
    public static readonly TimeSpan RestTime = TimeSpan.FromHours(4);
    public static readonly StoredTime NextVideo = new(StatDescriptions.OUT_OF_LIVES_VIDEO_AD);

    public BasePopupDialogController? Owner { get; set; }
    public GameObject? WatchVideoButton { get; set; }
    public GameObject? DisableTimerButton { get; set; }
    public TextElement? TimerText { get; set; }

    private DateTime Now => Runtime.Clock.UtcNow;

    /// <summary>Adds the two buttons beside the dialog's heart.</summary>
    public static FreeLifeVideoButton AddTo(BasePopupDialogController dialog, float x, float y)
    {
        var frame = dialog.Frame!;
        var watch = UiParts.Button(frame, "FreeLifeVideo", "+1 free", x, y, 120, "art/ui/button_blue");
        UiParts.Label(UiParts.Rect("Hint", watch, 0, -50, 150, 24), "watch an ad", 16, bold: false);
        var resting = UiParts.Button(frame, "FreeLifeResting", "", x, y, 120, "art/ui/button_pink");
        resting.Interactable = false;
        var button = dialog.GameObject.AddComponent<FreeLifeVideoButton>(b =>
        {
            b.Owner = dialog;
            b.WatchVideoButton = watch.GameObject;
            b.DisableTimerButton = resting.GameObject;
            b.TimerText = resting.GetComponentInChildren<TextElement>();
        });
        watch.OnClick.AddListener(button.OnButtonClick);
        return button;
    }

    protected override void Start() => UpdateButtonVisibility(CanSeeButton());

    protected override void Update() => UpdateButtonVisibility(CanSeeButton());

    /// <summary>When the video may be watched again; now when nothing readable is stored.</summary>
    public DateTime AvailableFrom() => ProgressionHandler.Existing is { } progression ? NextVideo.Read(progression, Now) : Now;

    public bool CanSeeButton() => ProgressionHandler.Existing is null || AvailableFrom() <= Now;

    public void UpdateButtonVisibility(bool showAdButton)
    {
        var outOfLives = true;
        if (ProgressionHandler.Existing is { } progression)
        {
            outOfLives = progression.GetNumLives() < 1;
            if (TimerText is not null)
            {
                var left = AvailableFrom() - Now;
                if (left < TimeSpan.Zero)
                    left = TimeSpan.Zero;
                TimerText.Text = string.Format(CultureInfo.InvariantCulture, "{0}h {1}m", left.Hours, left.Minutes);
            }
        }
        var loaded = UnityAdsBase.HasAdLoaded("", false);
        WatchVideoButton?.SetActive(loaded && outOfLives && showAdButton);
        DisableTimerButton?.SetActive(loaded && outOfLives && !showAdButton);
    }

    public void OnButtonClick()
    {
        if (UnityAdsBase.ShowRewardedAd(AdViewCallback, AdSource, "", Runtime.Scenes.ActiveScene.Key, AdSource, true))
            UpdateButtonVisibility(false);
    }

    /// <summary>A video watched to the end gives one life and dismisses the dialog as a refill does; anything else gives nothing.</summary>
    public void AdViewCallback(string adId, bool success)
    {
        if (!success)
            return;
        if (ProgressionHandler.Existing is { } progression)
        {
            progression.UpdateLives(1, Runtime.Scenes.ActiveScene.Key, AdSource, "");
            MainMenuMetaController.Instance?.OnIAPUpdateUI();
        }
        NewLivesTimerManager.Instance?.UpdateState();
        RescheduleVideo();
        if (Owner is InGameOutOfLivesDialogController lives)
            lives.Dismiss();
        else
            Owner?.HideDialog();
    }

    public void RescheduleVideo()
    {
        if (ProgressionHandler.Existing is { } progression)
            NextVideo.Write(progression, Now + RestTime);
    }
}
