using System.Globalization;
using System.Numerics;
using Engine.UI;

namespace Experience;

/// <summary>The crowns toast: when crowns are won it slides up from the bottom edge with the crown count and a bar toward the next
/// reward-road milestone; crown icons fly into its crown and the count rises as each lands (the store already holds them, so
/// the count is the stored crowns minus those still in flight); a passed milestone shows a claim prompt once before it hides.
/// Crowns that arrive without a call to <see cref="Run"/> (a piece won, a prize) start the same show from the screen's middle.</summary>
public sealed partial class ExperienceToast : MonoBehaviourSingleton<ExperienceToast>
{
    public enum AnimatorState
    {
        NONE = 0,
        SHOW = 1,
        CLAIM = 2,
        HIDE = 3,
    }

    public const float SlideSeconds = 0.35f;
    public const float ClaimSeconds = 1.5f;
    /// <summary>Docked on the bottom edge, over the tab bar, where no screen puts a title, a header or a timer.</summary>
    public const float ShownY = 62;
    public const float HiddenY = -120;

    private readonly InFlightExperience _inFlightExperience = new();
    private int _lastKnownExperience = -1;
    private float _slide;
    private float _slideTarget;
    private float _claimTime = -1;
    private float _squishTime = -1;

    public StateMachine? StateMachine { get; set; }
    public ProgressBar? ProgressBar { get; set; }
    public RectTransform? Panel { get; set; }
    public RectTransform? FlyingParent { get; set; }
    public RectTransform? FlyStart { get; set; }
    public RectTransform? FlyDest { get; set; }
    public TextElement? ExperienceText { get; set; }
    public GameObject? ClaimPrompt { get; set; }

    public MilestoneProgress CurrentProgress { get; set; }
    public MilestoneProgress AnimationStartProgress { get; set; }
    public bool AlreadyClaimed { get; set; }
    public InFlightExperience InFlightExperience => _inFlightExperience;
    public AnimatorState LastTrigger { get; private set; }

    /// <summary>Where the toast's own animation reports entering a numbered state (CLAIM once the prompt has played, HIDE once out of sight).</summary>
    public event Action<AnimatorState>? StateEntered;

    public override bool SettingDontDestroyOnLoad => false;

    public bool IsShowing => StateMachine?.CurrentState is not (null or HiddenState);

    public void Run(int amountEarned, object reward, Vector2? overrideStartPosition = null)
    {
        if (amountEarned == 0)
            return;
        ShowExpected(reward);
        _lastKnownExperience = ProgressionHandler.Existing?.GetExperience() ?? _lastKnownExperience;
        _inFlightExperience.AddInFlight(reward, amountEarned);
        CreateFlyingExperience(amountEarned, reward, overrideStartPosition);
        (StateMachine?.CurrentState as ExperienceToastState)?.OnExperienceGained(amountEarned);
    }

    public FlyingExperience? CreateFlyingExperience(int amount, object reward, Vector2? overrideStartPosition)
    {
        if (FlyingParent is null || FlyDest is null)
            return null;
        var flyer = FlyingIcon(FlyingParent);
        var start = overrideStartPosition ?? GetDefaultCrownStartPosition();
        flyer.GetComponent<RectTransform>()!.AnchoredPosition = start - CanvasOrigin(FlyingParent);
        flyer.Initialize(FlyDest, reward, amount, CrownUISquish);
        return flyer;
    }

    /// <summary>The toast's crown pops as an icon lands.</summary>
    public void CrownUISquish() => _squishTime = 0;

    public MilestoneProgress CalculateCurrentProgress() =>
        RewardRoadManager.Existing?.GetCurrentExperienceProgress(GetVisibleExperienceLevel()) ?? new MilestoneProgress(0, GetVisibleExperienceLevel(), 1);

    public int GetVisibleExperienceLevel() => Math.Max(0, (ProgressionHandler.Existing?.GetExperience() ?? 0) - _inFlightExperience.GetInFlightAmount());

    public void ShowProgress(MilestoneProgress progress)
    {
        CurrentProgress = progress;
        ProgressBar?.Show(progress.ProgressFromLast, progress.CrownScoreRequired);
    }

    public void UpdateProgressBar()
    {
        CurrentProgress = CalculateCurrentProgress();
        if (ExperienceText is not null)
            ExperienceText.Text = GetVisibleExperienceLevel().ToString(CultureInfo.InvariantCulture);
        if (AnimationStartProgress.MilestoneIndex < CurrentProgress.MilestoneIndex)
            ProgressBar?.Show(AnimationStartProgress.CrownScoreRequired, AnimationStartProgress.CrownScoreRequired);
        else
            ProgressBar?.Show(CurrentProgress.ProgressFromLast, CurrentProgress.CrownScoreRequired);
    }

    public int GetMilestoneAmount(int milestoneIndex) =>
        RewardRoadManager.Existing is { } road && milestoneIndex >= 0 && milestoneIndex < road.Config.Milestones.Count
            ? road.Config.Milestones[milestoneIndex].CrownScoreRequired
            : 1;

    public Vector2 GetDefaultCrownStartPosition() => FlyStart?.CanvasPivot ?? Vector2.Zero;

    /// <summary>One claim prompt per appearance, when a milestone was passed since the toast came in.</summary>
    public bool IsClaimAvailable()
    {
        if (AlreadyClaimed || AnimationStartProgress.MilestoneIndex >= CalculateCurrentProgress().MilestoneIndex)
            return false;
        AlreadyClaimed = true;
        return true;
    }

    public void SetTrigger(AnimatorState trigger)
    {
        LastTrigger = trigger;
        switch (trigger)
        {
            case AnimatorState.SHOW:
                _slideTarget = 1;
                break;
            case AnimatorState.CLAIM:
                _claimTime = 0;
                ClaimPrompt?.SetActive(true);
                break;
            case AnimatorState.HIDE:
                _slideTarget = 0;
                break;
        }
    }

    /// <summary>Takes back a trigger not yet played out: a cancelled hide slides the toast back in.</summary>
    public void ResetTrigger(AnimatorState trigger)
    {
        if (trigger == AnimatorState.HIDE)
            _slideTarget = 1;
    }

    protected override void Update()
    {
        NoticeCrownsWonElsewhere();
        if (StateMachine?.CurrentState is not (null or HiddenState))
            UpdateProgressBar();
        Animate(Runtime.Time.DeltaTime);
    }

    private void NoticeCrownsWonElsewhere()
    {
        if (ProgressionHandler.Existing is not { } store)
            return;
        var stored = store.GetExperience();
        if (_lastKnownExperience < 0 || stored < _lastKnownExperience)
            _lastKnownExperience = stored;
        else if (stored - _lastKnownExperience - ExpectedAmount() is > 0 and var unexplained)
            Run(unexplained, new object());
    }

    private void Animate(float delta)
    {
        var was = _slide;
        _slide = _slideTarget > _slide ? Math.Min(_slideTarget, _slide + delta / SlideSeconds) : Math.Max(_slideTarget, _slide - delta / SlideSeconds);
        if (Panel is not null)
        {
            var eased = _slide * _slide * (3 - 2 * _slide);
            Panel.AnchoredPosition = new Vector2(0, HiddenY + (ShownY - HiddenY) * eased);
        }
        if (was > 0 && _slide == 0 && _slideTarget == 0)
            StateEntered?.Invoke(AnimatorState.HIDE);
        if (_claimTime >= 0 && (_claimTime += delta) >= ClaimSeconds)
        {
            _claimTime = -1;
            ClaimPrompt?.SetActive(false);
            StateEntered?.Invoke(AnimatorState.CLAIM);
        }
        if (_squishTime >= 0 && FlyDest is not null)
        {
            _squishTime += delta;
            var pop = _squishTime < 0.2f ? 1 + 0.3f * MathF.Sin(_squishTime / 0.2f * MathF.PI) : 1;
            FlyDest.Transform.LocalScale = new Vector3(pop, pop, 1);
            if (_squishTime >= 0.2f)
                _squishTime = -1;
        }
    }

    private static Vector2 CanvasOrigin(RectTransform rect) => new(rect.CanvasRect.X, rect.CanvasRect.Y);
}
