/*
 * Plays the spawn sound, hands the item to its FlyToTargetUI and, once the flight completes, runs
 * the caller's callback, plays the collect sound and destroys the item.
 */
using System.Numerics;
using Engine.UI;

namespace Events2;

/// <summary>The vote meter's flying item: plays its sounds and flies to the meter, scaling on the way, then removes itself.</summary>
public sealed class VotingFlyingCollectItem : Component
{
    public FlyToTargetUI? FlyToTargetUI { get; set; }
    public Vector2 DestScale { get; set; } = Vector2.One;
    public string SpawnSfx { get; set; } = "";
    public string OnCollectSfx { get; set; } = "";

    public void Init(RectTransform destination, Action onCompleteCallback)
    {
        if (SpawnSfx.Length > 0)
            SoundManager.SoundManager.TryPlay(SpawnSfx);
        void Finish()
        {
            onCompleteCallback();
            if (OnCollectSfx.Length > 0)
                SoundManager.SoundManager.TryPlay(OnCollectSfx);
            Destroy(GameObject);
        }
        // Without a flight component the ending runs at once, so the caller still gets its
        // callback.
        if (FlyToTargetUI is not { } fly)
        {
            Finish();
            return;
        }
        // Finish destroys the object after the callback and sound, so the flight must not do it.
        fly.DestroyOnComplete = false;
        fly.SetCompleteCallback(Finish);
        fly.InitAndControlSize(destination, DestScale);
        fly.StartAnimation();
    }
}
