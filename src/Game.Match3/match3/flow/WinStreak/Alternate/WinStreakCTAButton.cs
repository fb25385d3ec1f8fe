/*
 * Builds the streak badge and plays its count-up, stepped by frame time. Create assembles the
 * pictures, texts and button; Init then fills in the numbers and must come before Animate, which
 * does nothing unless that set-up was for a win. From there Update advances _popped, calls
 * OnValueChange at the halfway point and reports state 0 at the end, which leads to
 * OnAnimationComplete.
 */
using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The win streak's call to action: the total streak in a badge that, after a win, counts up from one less with a
/// pop and its sound; the multiplier tag shows while the classic events double the streak's goals. A tap runs its action.</summary>
public sealed class WinStreakCTAButton : Component
{
    public const string ANIMATION_START_TRIGGER_NAME = "START";
    public const float PopTime = 0.6f;

    private Action? _onOpenDialogAction;
    private bool _didWid;
    private bool _didAnimate;
    /// <summary>
    /// Seconds since the pop began; -1 means that no pop is running, which is what IsAnimating
    /// tests.
    /// </summary>
    private float _popped = -1;

    public TextElement? ScoreText { get; set; }
    public TextElement? FadingScoreText { get; set; }
    public GameObject? ScoreNotifier { get; set; }
    public AnimatorStateHandler? AnimatorStateHandler { get; set; }
    public string? UpdateSfx { get; set; } = SoundManager.ButtonSound.CLICK_SFX;
    public GameObject? MultiplierTag { get; set; }
    public Image? GoalImage { get; set; }
    public Button? Button { get; set; }

    public bool IsAnimating => _popped >= 0;

    /// <summary>
    /// A pop already running is not stopped here and would carry on over the newly set texts, so
    /// wait until IsAnimating is false before setting up again.
    /// </summary>
    public void Init(bool didWin, Action? onOpenDialogAction)
    {
        _onOpenDialogAction = onOpenDialogAction;
        _didWid = didWin;
        _didAnimate = false;
        var total = ProgressionHandler.Existing?.GetTotalWinStreak() ?? 0;
        if (didWin)
        {
            FadingScoreText?.GameObject.SetActive(true);
            ScoreNotifier?.SetActive(true);
            // Update reports state 0 when the pop ends, and this listener then hides the old
            // number and the notifier.
            AnimatorStateHandler?.AddListener(0, OnAnimationComplete);
            // The stored total already counts the win, so a total of 12 shows 11 until the pop's
            // peak. A total of 0 would give -1 and is held at 0.
            Show(Math.Max(total - 1, 0));
        }
        else
        {
            FadingScoreText?.GameObject.SetActive(false);
            ScoreNotifier?.SetActive(false);
            Show(total);
        }
        var multiplier = Runtime.Singletons.Get<Match3.IRunningEventMultiplier>() is { MultiplierActive: true };
        MultiplierTag?.SetActive(multiplier);
        if (multiplier && GoalImage is not null)
            GoalImage.GameObject.SetActive(false);
    }

    /// <summary>After a set-up for a win, starts the count-up once.</summary>
    public void Animate()
    {
        // _didAnimate keeps a second call from replaying the count for the same win; the next Init
        // clears it.
        if (!_didWid || _didAnimate)
            return;
        _didAnimate = true;
        _popped = 0;
    }

    /// <summary>
    /// Create binds this method to the button once and the action is looked up at the tap, so a
    /// later Init can swap the action without touching the listeners.
    /// </summary>
    public void OnOpenDialog() => _onOpenDialogAction?.Invoke();

    /// <summary>The count-up's beat: the sound and the new total.</summary>
    public void OnValueChange()
    {
        if (!string.IsNullOrEmpty(UpdateSfx))
            SoundManager.SoundManager.TryPlay(UpdateSfx);
        // Reads the total afresh, so a change since Init is shown too. FadingScoreText keeps the
        // number Show gave it.
        if (ScoreText is not null)
            ScoreText.Text = Format(ProgressionHandler.Existing?.GetTotalWinStreak() ?? 0);
    }

    public void OnAnimationComplete()
    {
        FadingScoreText?.GameObject.SetActive(false);
        ScoreNotifier?.SetActive(false);
    }

    /// <summary>The pop: the badge grows, the total changes at its peak, and the return to rest reports state 0.</summary>
    protected override void Update()
    {
        if (_popped < 0)
            return;
        var before = _popped;
        _popped += Runtime.Time.DeltaTime;
        var half = PopTime / 2;
        // True in the one frame that crosses the midpoint: with half at 0.3 s, a step from 0.29 to
        // 0.31 fires it and the next does not. One long frame from 0 to 0.7 fires it and also
        // finishes the pop below.
        if (before < half && _popped >= half)
            OnValueChange();
        // Half a sine wave: scale 1 at the start, 1.25 at 0.3 s and 1 again at 0.6 s. The cap at 1
        // keeps an overshooting frame from shrinking the badge below its rest size.
        var grow = 1 + 0.25f * MathF.Sin(MathF.PI * Math.Min(_popped / PopTime, 1));
        Transform.LocalScale = new Vector3(grow, grow, 1);
        if (_popped < PopTime)
            return;
        // Cleared before the state is reported, so the listeners already see IsAnimating as false.
        _popped = -1;
        Transform.LocalScale = Vector3.One;
        if (AnimatorStateHandler is { } handler)
            handler.OnStateEntered(0);
        else
            OnAnimationComplete();
    }

    private void Show(int total)
    {
        var text = Format(total);
        if (ScoreText is not null)
            ScoreText.Text = text;
        if (FadingScoreText is not null)
            FadingScoreText.Text = text;
    }

    private static string Format(int total) => string.Format(CultureInfo.InvariantCulture, "{0:n0}", total);

    public static WinStreakCTAButton Create(RectTransform parent, float x, float y)
    {
        var rect = UiParts.Rect("WinStreakCTAButton", parent, x, y, 104, 84);
        UiParts.Art(rect, "art/ui/button_gold");
        UiParts.Icon(rect, "art/icons/boost_rocket", -26, 4, 42);
        var numberHolder = UiParts.Rect("Number", rect, 20, 2, 56, 50);
        var score = UiParts.Label(UiParts.Rect("Score", numberHolder, 0, 0, 30, 48), "0", 32, colour: Color.White);
        score.GameObject.AddComponent<MaxContentSizeFitter>(f => f.HorizontalFit = FitMode.PreferredSize);
        var fading = UiParts.Label(UiParts.Rect("Fading", rect, 20, 38, 56, 26), "", 18, colour: Color.White.WithAlpha(170));
        var notifier = UiParts.Rect("Notifier", rect, 46, 32, 26, 26);
        UiParts.Art(notifier, "art/ui/badge_pink", ImageType.Simple).RaycastTarget = false;
        var tag = UiParts.Rect("MultiplierTag", rect, -34, 36, 48, 26);
        UiParts.Art(tag, "art/events/x2_tag", ImageType.Simple).RaycastTarget = false;
        var button = rect.GameObject.AddComponent<Button>();
        var cta = rect.GameObject.AddComponent<WinStreakCTAButton>(c =>
        {
            (c.ScoreText, c.FadingScoreText, c.ScoreNotifier, c.MultiplierTag, c.Button) = (score, fading, notifier.GameObject, tag.GameObject, button);
            c.AnimatorStateHandler = rect.GameObject.AddComponent<AnimatorStateHandler>();
        });
        button.OnClick.AddListener(cta.OnOpenDialog);
        tag.GameObject.SetActive(false);
        return cta;
    }
}
