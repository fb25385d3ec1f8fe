/*
 * Wraps the FlyToTargetUI on the same object with an amount, sounds and a completion. Init hands
 * that motor the destination and Complete as its callback, then starts it; on landing the motor
 * calls Complete, which plays the collected sound before the caller's action. SetIgnoreSounds must
 * come before Init to silence the appear sound too.
 */
using Engine.UI;

namespace Common;

/// <summary>A single flying reward: flies to its counter, plays its sounds and runs its completion on arrival.</summary>
public class RewardItemUI : Component
{
    private Action? _completeAction;

    public string AppearSoundId { get; set; } = "";
    public string CollectedSoundId { get; set; } = "";
    public bool IgnoreSounds { get; private set; }
    public int Amount { get; private set; }
    public RectTransform? FlyToDestination { get; private set; }

    private FlyToTargetUI Motor => GetComponent<FlyToTargetUI>() ?? throw new InvalidOperationException($"{GameObject.Name} has no flying element");

    public virtual void Init(RectTransform destination, int amount, int numKey)
    {
        FlyToDestination = destination;
        Amount = amount;
        PlaySound(AppearSoundId);
        Motor.Init(destination);
        // Complete is virtual, so a subclass override is what runs on arrival.
        Motor.SetCompleteCallback(Complete);
        Motor.StartAnimation();
    }

    public virtual void Complete()
    {
        PlaySound(CollectedSoundId);
        _completeAction?.Invoke();
    }

    public void SetCompleteAction(Action? callback) => _completeAction = callback;

    public void SetIgnoreSounds(bool ignore) => IgnoreSounds = ignore;

    private void PlaySound(string id)
    {
        if (!IgnoreSounds && !string.IsNullOrEmpty(id))
            SoundManager.SoundManager.TryPlay(id);
    }
}
