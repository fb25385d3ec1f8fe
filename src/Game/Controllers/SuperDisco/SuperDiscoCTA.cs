/*
 * Runs the menu button that shows progress toward the Super Disco Ball. SetupCTA hands it the
 * controller that clicks and completions are reported to, while the win count and active state are
 * read from the progression store at each refresh. A won level goes through DoFlyPuff, a timed
 * routine that raises _flying, and the next Update, which calls OnCollect to refresh the button.
 * That refresh can end in TriggerCompletion when the count reaches the target.
 */
using System.Collections;
using System.Numerics;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;

namespace Game.App;

/// <summary>The Super Disco Ball's main-menu button: the ball, the wins counted toward it ("3/10", or "ACTIVE") on a banner, and
/// a meter under it. A won level lands on it with a puff 0.475 seconds after the fly-in starts.</summary>
public sealed class SuperDiscoCTA : CTAButton
{
    public const string ACTIVE_ANIMATION_TRIGGER = "ACTIVE";
    public const string IDLE_ANIMATION_TRIGGER = "IDLE";
    public const string PUFF_ANIMATION_TRIGGER = "FLYPUFF";
    public const float FlyPuffSeconds = 0.475f;
    public const string ActiveText = "ACTIVE";

    private static readonly Color BannerInProgress = Color.FromHex("#C2408A");
    private static readonly Color BannerActive = Color.FromHex("#E0A21C");

    /// <summary>
    /// Null until SetupCTA; until then a click only plays its sound and a completion is reported to
    /// nobody.
    /// </summary>
    private SuperDiscoController? _controller;
    /// <summary>
    /// Raised by LandAfterPuff and lowered by Update: it marks a landing that is due, not the
    /// flight before it.
    /// </summary>
    private bool _flying;

    public TextElement? NumWinsProgressText { get; set; }
    public Image? BannerImage { get; set; }
    public Image? ProgressBar { get; set; }
    /// <summary>
    /// Marks the level-start copy, which hides itself while the ball is locked and never triggers
    /// the completion.
    /// </summary>
    public bool LevelMenuCTA { get; set; }
    public bool ShowAnimation { get; set; }
    public string? FlyingItemCollectSfx { get; set; } = "star_collect";
    public string? ProgressCompleteSFX { get; set; } = "event_progress_win";

    /// <summary>The meter's fill, 0 to 1.</summary>
    public float Progress => ProgressBar?.FillAmount ?? 0;

    /// <summary>
    /// The column's left-side parent must already exist. The meter, banner and text are taken out
    /// of raycasts so that they do not catch presses meant for the button.
    /// </summary>
    public static SuperDiscoCTA Create(AllMainMenuCTAs columns)
    {
        var rect = UiParts.Rect("SuperDiscoButton", columns.LeftSideEventIconParent!, 0, 0, 92, CtaColumns.IconHeight);
        UiParts.Art(rect, "art/ui/badge_teal", ImageType.Simple);
        var button = rect.GameObject.AddComponent<Button>();
        UiParts.Icon(rect, "art/powerups/disco_ball_super", 0, 12, 56);
        var track = UiParts.Rect("Meter", rect, 0, -16, 70, 10);
        UiParts.Art(track, "art/ui/progress_background").RaycastTarget = false;
        var fill = UiParts.Art(UiParts.Stretched("Fill", track), "art/ui/progress_fill_green", ImageType.Filled);
        fill.RaycastTarget = false;
        var tag = UiParts.Rect("Caption", rect, 0, -36, 86, 28);
        var banner = UiParts.Art(tag, "art/ui/button_pink");
        banner.RaycastTarget = false;
        var text = UiParts.Label(UiParts.Rect("Text", tag, 0, 2, 80, 24), "", 18, colour: Color.White);
        text.RaycastTarget = false;
        return rect.GameObject.AddComponent<SuperDiscoCTA>(c =>
        {
            c.PreferredIconSlot = 3;
            c.OnClickButton = button;
            c.NumWinsProgressText = text;
            c.BannerImage = banner;
            c.ProgressBar = fill;
        });
    }

    protected override void Awake()
    {
        // The pattern also matches a missing store, so the level-start copy is hidden then too.
        if (LevelMenuCTA && ProgressionHandler.Existing is not { IsSuperDiscoBallUnlocked: true })
            GameObject.SetActive(false);
        AddOnClickListener(OnButtonClicked);
    }

    public void SetupCTA(SuperDiscoController controller)
    {
        _controller = controller;
        ShowAnimation = false;
    }

    public void OnButtonClicked()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        _controller?.SetupDialog();
    }

    /// <summary>
    /// Shows the stored state without any flight. With no store it reads as inactive with 0 wins,
    /// for example "0/10".
    /// </summary>
    public void UpdateIconVisualsImmediately()
    {
        var store = ProgressionHandler.Existing;
        var active = store?.IsSuperDiscoBallActive == true;
        if (NumWinsProgressText is not null)
            NumWinsProgressText.Text = active ? ActiveText : $"{store?.GetSuperDiscoBallNumWinsTowardActive() ?? 0}/{Needed}";
        if (BannerImage is not null)
            BannerImage.Color = active ? BannerActive : BannerInProgress;
        UpdateRadialProgress();
    }

    /// <summary>Fills the meter with the stored count; a full meter turns the ball active once, unless this is the level-start copy.</summary>
    public void UpdateRadialProgress()
    {
        var store = ProgressionHandler.Existing;
        var wins = store?.GetSuperDiscoBallNumWinsTowardActive() ?? 0;
        SetProgress(wins, Needed);
        // This class only reads the "active shown" flag. Until the store reports it as true, each
        // refresh with a full count triggers the completion again.
        if (wins >= Needed && store is not null && !store.GetSuperDiscoBallIsActiveShown() && !LevelMenuCTA)
            TriggerCompletion();
    }

    public void SetProgress(int wins, int needed)
    {
        // A target of 0 or less counts as full, which avoids dividing by zero. The cast keeps the
        // fraction: 3 of 10 gives 0.3, where whole numbers would give 0.
        if (ProgressBar is not null)
            ProgressBar.FillAmount = needed <= 0 ? 1 : (float)wins / needed;
    }

    /// <summary>
    /// The swell starts at once and lasts 0.3 seconds, so it is over before the landing at 0.475.
    /// </summary>
    public void DoFlyPuff()
    {
        PlayPulse();
        StartRoutine(LandAfterPuff());
    }

    private IEnumerator LandAfterPuff()
    {
        yield return new WaitForSeconds(FlyPuffSeconds);
        _flying = true;
    }

    protected override void Update()
    {
        if (!_flying)
            return;
        // Lowered before the call, so one landing is collected once.
        _flying = false;
        OnCollect();
    }

    public void OnCollect()
    {
        if (FlyingItemCollectSfx is { } sound)
            SoundManager.SoundManager.TryPlayRestart(sound);
        // Cleared before the refresh, because the refresh can reach the controller's
        // OnStepComplete, which then finds animating already false.
        if (_controller is not null)
            _controller.animating = false;
        UpdateIconVisualsImmediately();
    }

    public void TriggerCompletion()
    {
        if (ProgressCompleteSFX is { } sound)
            SoundManager.SoundManager.TryPlay(sound);
        _controller?.OnStepComplete();
    }

    /// <summary>A short swell of the button: the puff of a landing win and the burst of an activation.</summary>
    public void PlayPulse() => StartRoutine(Pulse());

    private IEnumerator Pulse()
    {
        const float seconds = 0.3f;
        for (var t = 0f; t < seconds; t += Runtime.Time.DeltaTime)
        {
            // Half a sine wave: scale 1 at the start, 1.18 at 0.15 seconds and back toward 1 at
            // 0.3.
            var swell = 1 + 0.18f * MathF.Sin(MathF.PI * t / seconds);
            Transform.LocalScale = new Vector3(swell, swell, 1);
            yield return null;
        }
        // The loop ends without drawing the exact end point, so the scale is set back to 1 here;
        // otherwise a slight swell would remain.
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Prefers the controller from SetupCTA, then the existing one, then ten, so the button can be
    /// drawn before it is set up.
    /// </summary>
    private int Needed => _controller?.NumWinsNeeded ?? SuperDiscoController.Existing?.NumWinsNeeded ?? 10;
}
