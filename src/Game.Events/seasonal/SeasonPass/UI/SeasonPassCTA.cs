/*
 * Shows the state of the running season pass on its menu button and opens the main dialog when
 * tapped. Awake registers the button as the runtime's single instance, Init gives it the event and
 * its skin, and SetUpCTA then sets the progress and refreshes the reward visuals. Counts are read
 * from the event at each refresh and not kept here, so a claim shows only after another refresh.
 * Before Init the refresh methods leave the reward visuals and the badge as they are.
 */
using System.Globalization;
using Common.Skinning;
using Engine.Animation;
using Engine.UI;

namespace Events2;

/// <summary>The season pass's main-menu button: a ring with the progress towards the current milestone, a badge with the
/// number of rewards waiting, "Claim!" while one waits and the time left otherwise; it opens the season pass dialog.</summary>
public sealed class SeasonPassCTA : CTAButton
{
    public const string AnimSquishTrigger = "SQUISH";

    public RectTransform? FlyToDest { get; set; }
    public RectTransform? FlyToStart { get; set; }
    public RadialProgressBar? ProgressBar { get; set; }
    public TimerView? TimerView { get; set; }
    public EventIconNotifierInfo NotifierInfo { get; set; } = new();
    public List<GameObject> ReadyStateVisuals { get; set; } = [];
    public SkinningUI? SkinningUI { get; set; }
    public SeasonPassEvent? Event { get; private set; }

    /// <summary>
    /// Null when there is no current runtime, so callers have to allow for a missing button.
    /// </summary>
    public static SeasonPassCTA? Instance => Runtime.CurrentOrNull?.Singletons.Get<SeasonPassCTA>();

    protected override void Awake()
    {
        Runtime.Singletons.Register(this);
        AddOnClickListener(OpenDialog);
    }

    protected override void OnDestroy()
    {
        // Unregisters only itself: if another button has registered since, destroying this one
        // must not remove that newer entry.
        if (ReferenceEquals(Instance, this))
            Runtime.Singletons.Unregister(this);
        RemoveAllListeners();
    }

    public void Init(SeasonPassEvent runningEvent)
    {
        Event = runningEvent;
        SkinCTA(runningEvent.GetSkinningConfig());
    }

    /// <summary>
    /// A null config keeps the present look instead of clearing it.
    /// </summary>
    public void SkinCTA(SkinningConfig? skinningConfig)
    {
        if (SkinningUI is not null && skinningConfig is not null)
            SkinningUI.Run(skinningConfig);
    }

    public void SetUpCTA(int startingProgress, int targetProgress)
    {
        ProgressBar?.SetProgressBarValues(startingProgress, targetProgress);
        ShowReadyState();
        UpdateNotifier();
    }

    public void ShowReadyState()
    {
        if (Event is null)
            return;
        var waiting = Event.GetUnclaimedRewardsCount();
        foreach (var visual in ReadyStateVisuals)
            visual.SetActive(waiting > 0);
        // The exact opposite of the test above, so the timer and the ready visuals never show
        // together: 0 waiting shows the timer, 1 or more shows the visuals.
        TimerView?.GameObject.SetActive(waiting < 1);
    }

    public void UpdateNotifier()
    {
        if (Event is null)
            return;
        var waiting = Event.GetUnclaimedRewardsCount();
        if (NotifierInfo.NotifierText is not null)
            NotifierInfo.NotifierText.Text = waiting.ToString(CultureInfo.InvariantCulture);
        NotifierInfo.NotifierParentObject?.SetActive(waiting != 0);
    }

    public void DoUISquish() => GetComponent<Animator>()?.SetTrigger(AnimSquishTrigger);

    public void OpenDialog()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        SeasonPassViewManager.Instance?.ShowMainDialogImmediate();
    }

    protected override void Update()
    {
        // Runs even while the timer is hidden by waiting rewards, so the text is current when
        // ShowReadyState brings it back.
        if (Event is not null)
            TimerView?.UpdateTimerText(Event.GetTimeRemaining());
    }
}
