/*
 * Plays an ordered list of performance parts as one routine, each part running to its end before
 * the next, and then hands over to the bonus level. OnEnter clears the per-entry flags and starts
 * the routine at once, or, when EnteringWhileClosed is set, leaves that to
 * OnDialogOpenBeforeSlideIn. The outfit part waits on a flag that the button sets through Next,
 * and the narrative parts wait on a callback from the narrative manager.
 */
using System.Collections;
using Common.NarrativeKit;
using Engine.UI;

namespace Fashion;

/// <summary>The challenge-complete performance: its music, the finished look on the runway until the player goes on, the
/// pre-bonus narrative when there is one, then the bonus level. Entered while the dialog is closed, it waits for the dialog.</summary>
public sealed class FashionChallengeState_10_ChallengeComplete : FashionChallengeState
{
    public enum Performance
    {
        StartMusic = 0,
        CompleteNarrative = 1,
        IntroSequence = 2,
        PresentOutfit = 3,
        PreBonusNarrative = 4,
    }

    /// <summary>
    /// Polled by Run while the outfit is presented. Cleared only on entry, so an order that names
    /// PresentOutfit twice waits for the button once.
    /// </summary>
    private bool _presentOutfitNext;
    /// <summary>
    /// Allows one performance per entry: the dialog opening again while the routine runs does not
    /// start a second one.
    /// </summary>
    private bool _performing;

    public string MusicName { get; set; } = "music_fashion";
    public bool EnteringWhileClosed { get; set; }
    /// <summary>
    /// Parts run in list order, not by enum value, and CompleteNarrative plays only if added here.
    /// Perform enumerates this list across frames, so changing it during a performance makes the
    /// enumeration throw.
    /// </summary>
    public List<Performance> PerformanceOrder { get; } = [Performance.StartMusic, Performance.IntroSequence, Performance.PresentOutfit, Performance.PreBonusNarrative];
    public GameObject? PresentOutfitView { get; set; }
    public Button? NextButton { get; set; }
    public TextElement? ChallengeNameText { get; set; }

    public bool IsPresentingOutfit => PresentOutfitView?.ActiveSelf == true;

    public override UIState UIActiveForState => UIState.Inactive;

    public override void OnEnter()
    {
        base.OnEnter();
        PresentOutfitView?.SetActive(false);
        _presentOutfitNext = false;
        _performing = false;
        NextButton?.OnClick.AddListener(Next);
        ChallengeUI?.ShowChoiceButtons(select: false, back: false);
        if (!EnteringWhileClosed)
            OnDialogOpenBeforeSlideIn();
    }

    public override void OnExit()
    {
        // Pairs with the AddListener in OnEnter; without it each further entry would add another
        // call per press.
        NextButton?.OnClick.RemoveListener(Next);
        PresentOutfitView?.SetActive(false);
        base.OnExit();
    }

    public override void OnDialogOpenBeforeSlideIn()
    {
        if (_performing)
            return;
        _performing = true;
        ChallengesTutorialAnalyticEvent.SendAnalytic(EndChallenge1_AnalyticSteps.enterChallenge, false);
        StartRoutine(Perform());
    }

    /// <summary>Bound to the presentation's button: ends the outfit presentation.</summary>
    public void Next() => _presentOutfitNext = true;

    private IEnumerator Perform()
    {
        foreach (var part in PerformanceOrder)
            yield return Run(part);
        ChallengeUI?.UpdateChallengeBackground(true);
        ChallengeUI?.EnterBonusLevel();
    }

    private IEnumerator Run(Performance part)
    {
        switch (part)
        {
            // With no music name or no sound manager the guard fails, no other case matches, and
            // the part ends with the current music untouched.
            case Performance.StartMusic when !string.IsNullOrEmpty(MusicName) && SoundManager.SoundManager.Existing is { } sounds:
                sounds.Stop(SoundManager.SoundManager.SoundType.Music);
                sounds.Play(MusicName, true, 0, false, 1);
                break;
            case Performance.CompleteNarrative:
                yield return PlayNarrative("Challenge_Default_Complete");
                break;
            case Performance.IntroSequence:
                ChallengesTutorialAnalyticEvent.SendAnalytic(BonusTutorial_AnalyticSteps.presentation, false);
                break;
            case Performance.PresentOutfit:
                ChallengesTutorialAnalyticEvent.SendAnalytic(BonusTutorial_AnalyticSteps.lookReveal, false);
                ChallengeUI?.UpdateChallengeBackground(true);
                ChallengeUI?.ShowAvatar(true);
                if (ChallengeNameText is not null)
                    ChallengeNameText.Text = ActiveChallenge?.Name ?? string.Empty;
                PresentOutfitView?.SetActive(true);
                OutfitView?.PlayAnimation_ChallengeComplete();
                // Checks the flag once per frame, so the routine stays on this part until Next has
                // been called.
                while (!_presentOutfitNext)
                    yield return null;
                PresentOutfitView?.SetActive(false);
                break;
            case Performance.PreBonusNarrative:
                yield return PlayNarrative("Challenge_Default_PreBonus");
                break;
        }
    }

    private static IEnumerator PlayNarrative(string name)
    {
        if (NarrativeManager.Instance is not { } narratives || !narratives.HasNarrative(name))
            yield break;
        var done = false;
        // When Load returns false the wait is skipped, since the loop below ends only through the
        // exit callback.
        if (!narratives.Load(name, null, () => done = true))
            yield break;
        while (!done)
            yield return null;
    }
}
