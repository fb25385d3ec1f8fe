/*
 * Stops the music and plays the win animation, whose end callback leads to the reward state;
 * without a template or an EndGameAnimation on it, that step follows at once. A click ends the
 * animation early and calls the manager's SkipFanfare, which settles the coins and opens the
 * level-complete state.
 */
using Engine.Data;

namespace Match3;

/// <summary>The win fanfare; a click skips the whole win sequence.</summary>
public class FanfareEndGameState : EndGameState
{
    private EndGameAnimation? _endGameAnimations;

    /// <summary>The fanfare template; without one the state goes straight on.</summary>
    public Prefab? EndGameAnimationsPrefab { get; set; }

    public override void OnEnter()
    {
        StopMusic();
        if (EndGameAnimationsPrefab is null)
        {
            OnFanfareDone();
            return;
        }
        _endGameAnimations = EndGameAnimationsPrefab.Instantiate(Transform, Runtime).GetComponent<EndGameAnimation>();
        if (_endGameAnimations is null)
            OnFanfareDone();
        else
            _endGameAnimations.ShowWin(OnFanfareDone);
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
        // Once a skip is under way, further clicks must not force the animation's end again.
        if (!Manager.DoSkip)
            base.OnStateUpdate();
    }

    public override void OnMouseClick()
    {
        if (_endGameAnimations is { IsDestroyed: false } animation)
            animation.ForceEnd();
        _endGameAnimations = null;
        Manager.SkipFanfare();
    }

    private void OnFanfareDone()
    {
        _endGameAnimations = null;
        GoTo<ShowRewardEndGameState>();
    }
}
