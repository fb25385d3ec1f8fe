/*
 * Switches a menu button between a locked and an unlocked look and routes its click by the same
 * state. Init wires the click to HandleClick, which reads the state at click time, so a later
 * SetState changes both the look and the callback that runs without wiring again. The unlocked
 * callback receives NextPage as a number.
 */
using Engine.Logging;
using Engine.UI;

namespace Common;

/// <summary>The bottom-bar button of one main-menu page, with locked and unlocked looks and its badges.</summary>
public class MainMenuPageButton : Button
{
    public enum State
    {
        NONE = 0,
        UNLOCKED = 1,
        LOCKED = 2,
    }

    private Action<int>? _unlockedAction;
    private Action? _lockedAction;
    private State _lockState;

    public MainMenuPageType NextPage { get; set; } = MainMenuPageType.CENTER;
    public GameObject? UnlockedVisuals { get; set; }
    public GameObject? LockedVisuals { get; set; }
    public List<NotifierIconUI>? Notifiers { get; set; }

    public State LockState => _lockState;

    public virtual void Init(State lockState, Action<int>? unlockedAction, Action? lockedAction)
    {
        // Clears earlier listeners so that a repeated Init does not make one click run HandleClick
        // twice; listeners added from elsewhere go too.
        OnClick.RemoveAllListeners();
        SetState(lockState);
        _unlockedAction = unlockedAction;
        _lockedAction = lockedAction;
        OnClick.AddListener(HandleClick);
    }

    public void SetState(State lockState)
    {
        _lockState = lockState;
        // NONE is stored but leaves visuals and badges as they were, and HandleClick then runs
        // neither callback.
        if (lockState == State.NONE)
            return;
        UnlockedVisuals?.SetActive(lockState == State.UNLOCKED);
        LockedVisuals?.SetActive(lockState == State.LOCKED);
        if (lockState == State.LOCKED)
            Notifiers?.ForEach(static n => n.Hide());
    }

    public bool IsLocked => _lockState == State.LOCKED;

    public void HandleClick()
    {
        if (_lockState == State.LOCKED)
            OnLockedClick();
        else if (_lockState == State.UNLOCKED)
            OnUnlockedClick();
    }

    public virtual void OnUnlockedClick() => _unlockedAction?.Invoke((int)NextPage);

    public virtual void OnLockedClick() => _lockedAction?.Invoke();

    public NotifierIconUI? GetNotifier(int index)
    {
        if (Notifiers is not { Count: > 0 })
            return null;
        // With two badges, index 2 falls through to the log and null.
        if (index >= 0 && index < Notifiers.Count)
            return Notifiers[index];
        Log.Error(string.Format("Cannot retrieve notifier for MainMenuButton in {0} position with index {1}", NextPage, index));
        return null;
    }
}
