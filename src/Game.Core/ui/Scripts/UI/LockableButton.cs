using Engine.UI;

namespace Common;

/// <summary>A button that a feature's unlock can lock: locked, it shows a padlock and takes no taps.</summary>
public sealed class LockableButton : Component
{
    public enum State
    {
        NONE = 0,
        UNLOCKED = 1,
        LOCKED = 2,
    }

    public Button? Button { get; set; }
    public GameObject? LockIcon { get; set; }
    public State CurrentState { get; private set; }

    /// <summary>Adds the padlock at the button's right end; the button starts unlocked.</summary>
    public static LockableButton Add(Button button)
    {
        var width = button.GetComponent<RectTransform>()!.SizeDelta.X;
        var padlock = UiParts.Icon(button, "art/icons/lock", width / 2 - 18, 14, 28);
        padlock.RaycastTarget = false;
        var lockable = button.GameObject.AddComponent<LockableButton>(l => (l.Button, l.LockIcon) = (button, padlock.GameObject));
        lockable.SetState(State.UNLOCKED);
        return lockable;
    }

    public void SetState(State state)
    {
        CurrentState = state;
        if (Button is not null)
            Button.Interactable = state != State.LOCKED;
        LockIcon?.SetActive(state == State.LOCKED);
    }
}
