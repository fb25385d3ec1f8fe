using System.Collections;
using Engine.Animation;
using Engine.Assets;

namespace Common;

/// <summary>An event icon with a ring that fills with the current step's progress, goal items that fly into it after a level,
/// a badge counting the rewards ready to collect, and a look that swaps between in progress, ready and expired.</summary>
public abstract class BaseRadialEventIcon<T> : BaseEventIcon where T : BaseEventOrganizer
{
    public const string COLLECT_ANIMATION_TRIGGER = "SQUISH";
    public const string STEP_COMPLETE_ANIMATION_TRIGGER = "COMPLETE";
    public const string STEP_INDEX_ANIMATION_INT = "STEP_INDEX";

    protected int _flyingItemActiveLimit = 1;

    public RadialProgressTracker? RadialProgressTracker { get; set; }
    public Engine.UI.Image? GoalPicture { get; set; }
    public List<GameObject> IconLibrary { get; set; } = [];
    public CollectionEventFlyingItemSystem? FlyingItemSystem { get; set; }
    public string FlyingItemSpawnSfx { get; set; } = "";
    public string FlyingItemCollectSfx { get; set; } = "";
    public UIFlourish? FlourishController { get; set; }
    public Animator? Animator { get; set; }
    public bool SetStepIconWithAnimation { get; set; }
    public List<ProgressBarEventSwappableVisual> SwappableVisuals { get; set; } = [];
    public GameObject? ReadyTextObject { get; set; }
    public GameObject? ExpiredTextObject { get; set; }

    /// <summary>Runs with each completed step's index, after the ring reports it (the step's rewards pop over the icon).</summary>
    public Action<int>? StepCompleted { get; set; }

    public abstract T? GetEventOrganizer();

    /// <summary>Shows the event's goal picture from the goal-icon dictionary.</summary>
    protected void ShowGoalPicture()
    {
        if (GoalPicture is not null && EventPresentation.Instance?.GoalIconAddressForEvent(EventID) is { } address)
            GoalPicture.Sprite = GameAssets.For(Runtime).LoadSprite(address, out _);
    }

    public abstract void UpdateRadialProgressTracker(T organizer, bool setImmediate);

    /// <summary>Shows the goal, readies the flying items and sets the ring to the current step at once.</summary>
    protected void SetUpRadial(T organizer, int flyingItemActiveLimit)
    {
        ShowGoalPicture();
        _flyingItemActiveLimit = flyingItemActiveLimit;
        FlyingItemSystem?.SetUp(organizer.BaseEventData.IconLocation, null);
        SetIcon(organizer.GetCurrentEventStepIndex());
        SetUpRing(organizer, organizer.BaseEventData.BaseEventSteps.Count - 1);
    }

    /// <summary>Gives the ring its last step and shows the organizer's progress on it at once, then the badges.</summary>
    protected void SetUpRing(T organizer, int finalStepIndex)
    {
        if (RadialProgressTracker is not null)
        {
            RadialProgressTracker.Setup(finalStepIndex, OnStepComplete);
            UpdateRadialProgressTracker(organizer, true);
        }
        UpdateNotifiers();
    }

    /// <summary>Moves the ring to the organizer's progress and waits, frame by frame, until it has.</summary>
    protected IEnumerator FillRing(T organizer)
    {
        if (RadialProgressTracker is null)
            yield break;
        UpdateRadialProgressTracker(organizer, false);
        while (!RadialProgressTracker.IsDone)
            yield return null;
    }

    public virtual void SetIcon(int index)
    {
        if (SetStepIconWithAnimation && Animator is not null)
        {
            Animator.SetInteger(STEP_INDEX_ANIMATION_INT, index);
            return;
        }
        for (var i = 0; i < IconLibrary.Count; i++)
            IconLibrary[i].SetActive(i == index);
    }

    public virtual void OnStepComplete(int index)
    {
        SetIcon(index);
        UpdateNotifiers();
        if (!string.IsNullOrEmpty(EventStepCompleteSFX))
            SoundManager.SoundManager.TryPlay(EventStepCompleteSFX);
        Animator?.SetTrigger(STEP_COMPLETE_ANIMATION_TRIGGER);
        StepCompleted?.Invoke(index - 1);
    }

    public virtual void OnCollect()
    {
        if (!string.IsNullOrEmpty(FlyingItemCollectSfx))
            SoundManager.SoundManager.TryPlayRestart(FlyingItemCollectSfx);
        FlourishController?.Play(false, true);
        Animator?.SetTrigger(COLLECT_ANIMATION_TRIGGER);
    }

    protected void ShowLook(int readyCount)
    {
        var ready = readyCount > 0;
        if (ReadyTextObject is not null)
        {
            ReadyTextObject.SetActive(ready);
            TimerText?.GameObject.SetActive(!ready);
            TimerView?.GameObject.SetActive(!ready);
            ExpiredTextObject?.SetActive(false);
        }
        foreach (var visual in SwappableVisuals)
            SetSprite(visual, ready ? visual.ReadySprite : visual.InProgressSprite);
    }

    public override void ShowExpiredState()
    {
        if (ExpiredTextObject is not null)
        {
            ExpiredTextObject.SetActive(true);
            TimerText?.GameObject.SetActive(false);
            TimerView?.GameObject.SetActive(false);
            ReadyTextObject?.SetActive(false);
        }
        RadialProgressTracker?.SetExpired();
        foreach (var visual in SwappableVisuals.Where(v => !string.IsNullOrEmpty(v.ExpiredSprite)))
            SetSprite(visual, visual.ExpiredSprite);
    }

    public override void ShowCompletedState()
    {
    }

    /// <summary>Shows every notifier of the icon's column with the count when there is one, hides the rest.</summary>
    protected void ShowNotifiers(int count, EventDialogFactory.IconLocation location)
    {
        foreach (var notifier in NotifierInfos)
        {
            var show = count > 0 && notifier.IconLocation == location;
            notifier.NotifierParentObject?.SetActive(show);
            if (show && notifier.NotifierText is not null)
                notifier.NotifierText.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The finished steps up to <paramref name="upTo"/> whose rewards are not given; none while rewards are being shown.</summary>
    protected static int UngivenFinishedSteps(BaseEventOrganizer organizer, IReadOnlyList<BaseEventStepSaveData> steps, int upTo)
    {
        if (organizer.CurrentState is BaseEventOrganizer.EventState.PresentingRewards or BaseEventOrganizer.EventState.AcceptingRewards)
            return 0;
        var count = 0;
        for (var i = 0; i <= upTo && i < steps.Count; i++)
            if (organizer.IsStepCompleted(i) && !steps[i].StepRewardGiven)
                count++;
        return count;
    }

    /// <summary>Waits, frame by frame, while the flying items run.</summary>
    protected IEnumerator FlyItems(string eventID, int numSpawn, int multiplier)
    {
        if (FlyingItemSystem is null)
            yield break;
        FlyingItemSystem.LiftOnto(EventDialogFactory.Instance?.FlyingItemsLayer);
        FlyingItemSystem.Run(eventID, _flyingItemActiveLimit, numSpawn, multiplier, FlyingItemSpawnSfx, OnCollect, null);
        while (FlyingItemSystem.IsRunning)
            yield return null;
    }

    /// <summary>The level's goal items fly in: half as many under the x2 multiplier (when the event follows it), each worth two.</summary>
    protected IEnumerator FlyLastGameItems(string eventID, EventLastGameProgressData lastGameProgress, EventGoalSubTypePair goal, int gained, bool usesGlobalMultipliers)
    {
        var multiplier = usesGlobalMultipliers && lastGameProgress.GetIs2XMultiplierActive(goal.EventGoal, goal.SubType) ? 2 : 1;
        yield return FlyItems(eventID, gained / multiplier, multiplier);
    }

    private void SetSprite(ProgressBarEventSwappableVisual visual, string address)
    {
        if (visual.Image is not null && !string.IsNullOrEmpty(address))
            visual.Image.Sprite = GameAssets.For(Runtime).LoadSprite(address, out _);
    }
}
