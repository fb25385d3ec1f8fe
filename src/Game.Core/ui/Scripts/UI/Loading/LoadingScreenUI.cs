/*
 * Shows loading progress as a whole-number counter that Update moves towards a shared target, with
 * captions queued and shown at their own pace. Loading code raises the target through the step
 * methods, which all pass through RaiseTarget, and UpdateDisplay keeps the target between the
 * counter and the goal. LoadingComplete marks the target as the last one, after which Update fills
 * the bar to the goal once the counter and the captions have caught up. Download progress has its
 * own group of objects, which takes the place of the loading group while it shows.
 */
using Engine.UI;

namespace Common;

/// <summary>The loading bar: a counter from 0 to the goal that climbs smoothly to a target raised by the start-up steps
/// and the scene loader; the target and caption carry over to the loading screen of the next scene.</summary>
public class LoadingScreenUI : Component, ILoadingProgress
{
    /// <summary>
    /// Limits the jump after a long frame: at a rate of 30, a frame of 0.5 seconds would add 15 but
    /// adds 5.
    /// </summary>
    private const float MaxStepPerFrame = 5;

    private readonly Queue<LoadingStep> _loadingStepQueue = new();
    private LoadingScreenShared _shared = null!;
    /// <summary>
    /// Once set it stays set for this screen's lifetime.
    /// </summary>
    private bool _targetIsLast;
    private int _currentLoadingAmount;
    /// <summary>
    /// The part of a unit not yet counted, below 1 between frames; the fill includes it so that the
    /// bar moves between whole numbers.
    /// </summary>
    private float _loadingProgressRemainder;
    private double _nextLoadingChangeTime;
    private float _downloadFinishedDelayRemaining;

    public static LoadingScreenUI? Instance => Runtime.CurrentOrNull?.Singletons.Get<LoadingScreenUI>();

    public Canvas? LoadingCanvas { get; set; }
    public GameObject? LoadingParent { get; set; }
    public TextElement? LoadingText { get; set; }
    public Image? LoadingProgressFill { get; set; }
    public TextElement? LoadingProgressText { get; set; }
    public int LoadingProgressGoal { get; set; } = 100;
    public float LoadingProgressRate { get; set; } = 30;
    public float LoadingStepMinDuration { get; set; } = 0.25f;
    /// <summary>
    /// With steps of 10 and 20, true puts the target at 10 and then 20, while false adds them up to
    /// 10 and then 30.
    /// </summary>
    public bool StepAmountsAreTotals { get; set; }
    public List<LoadingStep> LoadingSteps { get; set; } = [];
    public string LastSceneName { get; set; } = "MainMenuScene";
    public GameObject? DownloadParent { get; set; }
    public Image? DownloadProgressFill { get; set; }
    public TextElement? DownloadProgressText { get; set; }
    public float DownloadFinishedDelay { get; set; } = 0.1f;

    public int CurrentLoadingAmount => _currentLoadingAmount;
    public int TargetLoadingAmount => _shared.TargetLoadingAmount;
    public string? Caption => LoadingText?.Text;

    /// <summary>
    /// The second case covers a last target below the goal, such as 80 of 100: it counts as
    /// finished at 80, even before ShowComplete fills the bar.
    /// </summary>
    public bool IsFinished => _currentLoadingAmount >= LoadingProgressGoal || (_currentLoadingAmount >= _shared.TargetLoadingAmount && _targetIsLast);

    protected override void Awake()
    {
        // The first screen registers the shared state and later ones pick it up, which is how the
        // target survives a scene change.
        if (!Runtime.Singletons.TryGet<LoadingScreenShared>(out var shared))
            Runtime.Singletons.Register(shared = new LoadingScreenShared());
        _shared = shared;
        // Looked up before this screen registers itself, since Instance would afterwards no longer
        // give the previous one.
        if (Instance is { } previous && !ReferenceEquals(previous, this))
            Destroy(previous);
        Runtime.Singletons.Register(this);
        Runtime.Singletons.Register<ILoadingProgress>(this);
        if (LoadingCanvas is not null)
            LoadingCanvas.Enabled = true;
        // Starts at the target and not at the count the previous screen had reached: one left at
        // 40 on its way to 60 is followed by one starting at 60.
        _currentLoadingAmount = _shared.TargetLoadingAmount;
        if (_shared.LastText is not null && LoadingText is not null)
            LoadingText.Text = _shared.LastText;
        UpdateDisplay();
    }

    protected override void OnDestroy()
    {
        Runtime.Singletons.Unregister(this);
        Runtime.Singletons.Unregister<ILoadingProgress>(this);
    }

    protected override void Update()
    {
        var now = Runtime.Time.Time;
        // At most one caption is taken per LoadingStepMinDuration, so a burst of steps stays
        // readable. A step without text leaves the old caption up but still uses its turn.
        if (_loadingStepQueue.Count > 0 && now >= _nextLoadingChangeTime)
        {
            _nextLoadingChangeTime = now + LoadingStepMinDuration;
            var step = _loadingStepQueue.Dequeue();
            if (!string.IsNullOrEmpty(step.text) && LoadingText is not null)
                LoadingText.Text = step.text;
        }
        if (_currentLoadingAmount < _shared.TargetLoadingAmount)
        {
            // At 30 a second and 0.016 seconds a frame, each frame adds 0.48; the third reaches
            // 1.44, which counts 1 and keeps 0.44.
            _loadingProgressRemainder += Math.Min(LoadingProgressRate * Runtime.Time.DeltaTime, MaxStepPerFrame);
            if (_loadingProgressRemainder >= 1)
            {
                var whole = (int)_loadingProgressRemainder;
                _loadingProgressRemainder -= whole;
                _currentLoadingAmount += whole;
            }
            if (_currentLoadingAmount >= _shared.TargetLoadingAmount)
            {
                // Whole steps can pass the target, so the counter is pulled back and the fraction
                // dropped, or the fill would stand beyond it.
                _currentLoadingAmount = _shared.TargetLoadingAmount;
                _loadingProgressRemainder = 0;
            }
            UpdateDisplay();
        }
        // Waits for the counter and the caption queue, so that the jump to the goal skips no
        // caption.
        if (_targetIsLast && _currentLoadingAmount == _shared.TargetLoadingAmount && _currentLoadingAmount < LoadingProgressGoal && _loadingStepQueue.Count == 0)
            ShowComplete();
        if (_downloadFinishedDelayRemaining > 0)
        {
            _downloadFinishedDelayRemaining -= Runtime.Time.DeltaTime;
            if (_downloadFinishedDelayRemaining <= 0)
                ShowProgressGroup(true);
        }
    }

    public void StartLoadingStep(int step, bool parallel)
    {
        // Negative indexes count from the end: with four steps, -1 becomes 3, while -5 becomes -1
        // and is ignored below.
        if (step < 0)
            step += LoadingSteps.Count;
        if (step < 0 || LoadingSteps.Count == 0)
            return;
        // An index past the end has no amount or caption, so it raises the target by 1, or does
        // nothing when parallel.
        if (step < LoadingSteps.Count)
            ShowLoadingProgress(LoadingSteps[step], parallel);
        else if (!parallel)
            RaiseTarget(_shared.TargetLoadingAmount + 1);
    }

    public void ShowLoadingProgress(LoadingStep step, bool parallel)
    {
        step.parallel = parallel;
        // A parallel step changes neither target nor caption when it starts;
        // FinishParallelLoadingStep adds its amount.
        if (parallel)
            return;
        // For totals, the maximum keeps a step that arrives late with a smaller total from
        // lowering the target.
        RaiseTarget(StepAmountsAreTotals ? Math.Max(_shared.TargetLoadingAmount, step.progress) : _shared.TargetLoadingAmount + step.progress);
        _shared.LastText = step.text;
        _loadingStepQueue.Enqueue(step);
    }

    public void LoadDynamicAmount(int amount)
    {
        var old = _shared.TargetLoadingAmount;
        RaiseTarget(old + amount);
        var threshold = 0;
        foreach (var step in LoadingSteps)
        {
            threshold = StepAmountsAreTotals ? step.progress : threshold + step.progress;
            // Queues the captions of the steps whose thresholds this amount crossed. With added
            // steps of 10, 20 and 30 the thresholds are 10, 30 and 60, so going from 5 to 35
            // queues the first two.
            if (threshold > old && threshold <= _shared.TargetLoadingAmount)
                _loadingStepQueue.Enqueue(step);
        }
    }

    /// <summary>
    /// An index outside the list counts as 1; negative ones are not taken from the end here.
    /// </summary>
    public void FinishParallelLoadingStep(int step) =>
        RaiseTarget(_shared.TargetLoadingAmount + (step >= 0 && step < LoadingSteps.Count ? LoadingSteps[step].progress : 1));

    public void ParallelLoadingProgressComplete(int step)
    {
    }

    public void LoadingComplete(string? sceneName)
    {
        // Another scene's name is ignored, because the bar then has more loading to wait for.
        if (sceneName is null || sceneName == LastSceneName)
            _targetIsLast = true;
    }

    public void ShowComplete()
    {
        ShowProgressGroup(true);
        _currentLoadingAmount = LoadingProgressGoal;
        _shared.TargetLoadingAmount = LoadingProgressGoal;
        UpdateDisplay();
    }

    public void ShowDownloadProgress(float currentMB, float totalMB)
    {
        ShowProgressGroup(false);
        // An unknown or zero total shows an empty bar instead of dividing by zero.
        if (DownloadProgressFill is not null)
            DownloadProgressFill.FillAmount = totalMB <= 0 ? 0 : currentMB / totalMB;
        if (DownloadProgressText is not null)
            DownloadProgressText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:0.##}/{1:0.00}MB", currentMB, totalMB);
    }

    public void DownloadComplete(bool immediate)
    {
        if (immediate)
            ShowProgressGroup(true);
        else
            _downloadFinishedDelayRemaining = DownloadFinishedDelay;
    }

    private void RaiseTarget(int target)
    {
        _shared.TargetLoadingAmount = Math.Min(LoadingProgressGoal, target);
        UpdateDisplay();
    }

    private void ShowProgressGroup(bool progress)
    {
        LoadingParent?.SetActive(progress);
        DownloadParent?.SetActive(!progress);
    }

    private void UpdateDisplay()
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so the counter must never be
        // above the goal. The lower bound also keeps the target from falling behind what is
        // already shown.
        _shared.TargetLoadingAmount = Math.Clamp(_shared.TargetLoadingAmount, _currentLoadingAmount, LoadingProgressGoal);
        if (LoadingProgressText is not null)
            LoadingProgressText.Text = $"{_currentLoadingAmount}/{LoadingProgressGoal}";
        if (LoadingProgressFill is not null)
            LoadingProgressFill.FillAmount = (_loadingProgressRemainder + _currentLoadingAmount) / LoadingProgressGoal;
    }
}
