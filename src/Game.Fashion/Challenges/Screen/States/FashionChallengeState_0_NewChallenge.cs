using System.Collections;
using Common.NarrativeKit;
using Engine.Animation;
using Engine.Logging;
using Engine.UI;

namespace Fashion;

/// <summary>The introduction of a new challenge: a chequered flag sweeps over the screen, uncovering the page that announces it
/// with example outfits, then its start narrative (the challenge's own, its theme's, or the default one), then the step list.</summary>
public sealed class FashionChallengeState_0_NewChallenge : FashionChallengeState
{
    private const int FlagAnimationTrack = 0;

    private bool _introRunning;
    private int _entry;

    public GameObject? UpcomingChallengeDialog { get; set; }
    public SkeletonGraphic? TransitionFlag { get; set; }
    public float TransitionFlagFullCoverTime { get; set; } = ChallengeTransitionFlag.FullCoverSeconds;
    public ChallengeExampleOutfit? ExampleOutfits { get; set; }
    public TextElement? ChallengeNameText { get; set; }
    public Button? StartButton { get; set; }

    public override UIState UIActiveForState => UIState.Inactive;

    public bool IsShowingUpcomingChallenge => UpcomingChallengeDialog?.ActiveSelf == true;

    /// <summary>The announcement has been put up since the state was entered.</summary>
    public bool HasRunIntro { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        _entry++;
        _introRunning = false;
        HasRunIntro = false;
        Runtime.Singletons.Get<IMainMenuPageLocks>()?.RefreshMainMenuButtonUnlocks();
        if (IsEndOfContent(ActiveChallenge))
        {
            ChallengeUI?.CloseDialog();
            ChallengeStateMachine?.SetStateImmediately<FashionChallengeState_15_EndOfChallengeContent>();
            return;
        }
        if (ChallengeUI is { HasStarted: true })
            RunIntro();
    }

    /// <summary>The menu's first screen waits for the player: the introduction runs once they open the challenges.</summary>
    public override void OnDialogOpenBeforeSlideIn()
    {
        if (!_introRunning)
            RunIntro();
    }

    public override void OnExit()
    {
        _entry++;
        UpcomingChallengeDialog?.SetActive(false);
        HideFlag();
        base.OnExit();
    }

    private void RunIntro()
    {
        _introRunning = true;
        HasRunIntro = true;
        var challenge = ActiveChallenge!;
        if (challenge.SkipUpcomingChallengeDialog)
        {
            OnUpcomingChallengeDialogComplete();
            return;
        }
        ChallengeUI?.OpenImmediate();
        StartRoutine(ShowUpcomingChallengeUnderFlag(challenge, _entry));
    }

    /// <summary>The page shows once the flag covers the screen; before the game has finished starting, the flag holds there.</summary>
    private IEnumerator ShowUpcomingChallengeUnderFlag(FashionChallengeData challenge, int entry)
    {
        if (TransitionFlag is { } flag)
        {
            flag.GameObject.SetActive(true);
            flag.Transform.SetAsLastSibling();
            var wave = ChallengeTransitionFlag.Wave(flag, FlagAnimationTrack);
            if (InitializationSequencer.Instance is { Initialized: false } sequencer)
            {
                flag.Player.Update(TransitionFlagFullCoverTime - (wave?.TrackTime ?? 0));
                flag.Player.TimeScale = 0;
                while (!sequencer.Initialized)
                    yield return null;
                flag.Player.TimeScale = 1;
            }
            else
            {
                // On the flag's own clock: a slow frame moves the device's clock on further than the flag.
                yield return new Engine.Routines.WaitUntil(() => entry != _entry || wave is null || wave.TrackTime >= TransitionFlagFullCoverTime);
            }
        }
        if (entry != _entry)
            yield break;
        if (ChallengeNameText is not null)
            ChallengeNameText.Text = challenge.Name;
        ExampleOutfits?.Initialize();
        ChallengeUI?.UpdateChallengeBackground(false);
        ChallengeUI?.ShowAvatar(false);
        UpcomingChallengeDialog?.SetActive(true);
        ChallengesTutorialAnalyticEvent.SendAnalytic(Challenge2Tutorial_AnalyticSteps.introPopUp, false);
    }

    private void HideFlag() => TransitionFlag?.GameObject.SetActive(false);

    /// <summary>Bound to the upcoming-challenge page's button: plays the first start narrative that exists.</summary>
    public void OnUpcomingChallengeDialogComplete()
    {
        HideFlag();
        UpcomingChallengeDialog?.SetActive(false);
        var save = FashionSaveData.Instance;
        var challenge = ActiveChallenge;
        if (save is null || challenge is null)
            return;
        if (save.HasPlayedChallengeNarrative_Start())
        {
            Log.Info($"[Challenges] Narrative Start already played for challenge {save.CurrentChallenge} - {challenge.Name}");
            NoNarrativeToPlay();
            return;
        }
        var theme = string.IsNullOrEmpty(challenge.Theme) ? challenge.Name : challenge.Theme;
        if (!TryPlayNarrative(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Challenge_{0}_Start", save.CurrentChallenge), OnUniqueStartNarrativeComplete)
            && !TryPlayNarrative("ChallengeTheme_" + theme + "_Start", () => OnThemeStartNarrativeComplete(theme))
            && !TryPlayNarrative("Challenge_Default_Start", OnUniqueStartNarrativeComplete))
            NoNarrativeToPlay();
    }

    private bool TryPlayNarrative(string name, Action exitEvent)
    {
        if (NarrativeManager.Instance is not { } narratives || !narratives.HasNarrative(name))
            return false;
        ChallengeUI?.ShowAvatar(true);
        return narratives.Load(name, null, exitEvent);
    }

    private void OnUniqueStartNarrativeComplete()
    {
        FashionSaveData.Instance?.MarkChallengeNarrativePlayed_Start();
        GoToSteps();
    }

    private void OnThemeStartNarrativeComplete(string theme)
    {
        FashionSaveData.Instance?.MarkChallengeNarrativePlayed_Start();
        FashionSaveData.Instance?.MarkChallengeNarrativePlayed_ThemeStart(theme);
        GoToSteps();
    }

    private void NoNarrativeToPlay()
    {
        ChallengeUI?.ShowAvatar(true);
        FashionSaveData.Instance?.MarkChallengeNarrativePlayed_Start();
        GoToSteps();
    }

    /// <summary>The introduction ends on the step list, with the panel sliding in over the challenge avatar.</summary>
    private void GoToSteps()
    {
        _introRunning = false;
        ChallengeUI?.ShowAvatar(true);
        ChallengeUI?.UpdateChallengeBackground(false);
        if (ChallengeUI is { IsDialogShowing: true })
            ChallengeStateMachine?.SetState<FashionChallengeState_1_DisplaySteps>();
        else
            ChallengeStateMachine?.SetStateImmediately<FashionChallengeState_1_DisplaySteps>();
    }
}
