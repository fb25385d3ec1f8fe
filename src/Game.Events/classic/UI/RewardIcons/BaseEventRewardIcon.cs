/*
 * Drives an icon's appearance through animator triggers and its timing through exit listeners on
 * the animator state handler. Showing, hiding and shimmering only fire a trigger; work that must
 * wait for an animation, such as switching off the glow, destroying the icon or running a caller's
 * callback, hangs on leaving the matching state. Flight is handed to a separate controller, which
 * reports back when the move ends. The visual parts are optional and skipped when null, while
 * subclasses supply SetIcon to fill in the reward.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Logging;
using Engine.UI;

namespace Common;

/// <summary>The small view of one event reward: its picture and quantity, shown, hidden, shimmered and flown to its place
/// by an animator on its visual child (so fitting the icon into a slot and animating it never fight over the scale).</summary>
public abstract class BaseEventRewardIcon : Component
{
    public const string REWARD_COLLECTED_SOUND_ID = "event_reward_collect";

    public enum IdleSparkleType
    {
        NONE = 0,
        GLOW = 1,
        SPARKLE = 2,
        GLOW_AND_SPARKLE = 3,
    }

    public enum TextPosition
    {
        NONE = 0,
        BOTTOM = 1,
        TOP = 2,
        CENTER = 3,
    }

    /// <summary>
    /// The values are cast to int and used as state indexes in the handler, so renumbering them
    /// without the animator would attach listeners to the wrong state.
    /// </summary>
    public enum AnimatorStates
    {
        ShowEventRewardIcon = 0,
        HideEventRewardIcon = 1,
    }

    /// <summary>
    /// The callbacks now registered are kept so that Replace can remove them when new ones are set.
    /// </summary>
    private Action? _iconShown;
    private Action? _iconHidden;

    public Image? RewardImage { get; set; }
    public Animator? RewardIconAnimator { get; set; }
    public AnimatorStateHandler? RewardIconAnimatorStateHandler { get; set; }
    public string ShowIconTrigger { get; set; } = "ShowIconTrigger";
    public string HideIconTrigger { get; set; } = "HideIconTrigger";
    public string ImmediatelyHideIconTrigger { get; set; } = "ImmediatelyHideIconTrigger";
    public string ShimmerIconTrigger { get; set; } = "ShimmerIconTrigger";
    public UIFlourish? FlourishController { get; set; }
    public GameObject? BackGlowObject { get; set; }
    public FlyToTargetUI? FlyToTargetController { get; set; }
    /// <summary>
    /// Passed to the fly controller as the size to reach at the destination, 180 by 180 unless set
    /// otherwise.
    /// </summary>
    public Vector2 FlyToTargetDestScale { get; set; } = new(180, 180);
    public EventRewardParameter? RewardParameters { get; set; }
    public Transform? SlotParent { get; set; }

    public Engine.Rendering.Sprite? RewardSprite => RewardImage?.Sprite;

    /// <summary>
    /// Looked up on every read, and throws rather than returning null, so sizing and flying need an
    /// icon with a RectTransform on its own object.
    /// </summary>
    public RectTransform ParentRectTransform => GetComponent<RectTransform>() ?? throw new InvalidOperationException(GameObject.Name + " has no UI rectangle");

    public abstract void SetIcon(EventRewardParameter reward, bool showText);

    public virtual void SetTextPosition(TextPosition position)
    {
    }

    public virtual void HideIconBacking(bool removeIconPadding)
    {
    }

    public virtual void SetUpShowDescriptionButton(Action? onClickAction)
    {
    }

    public virtual void OnIconPress() => Log.Error("ICON PRESS");

    public void ShowIcon(bool doFlourish, IdleSparkleType idleSparkleType)
    {
        // Only the two glow kinds switch the back glow on; NONE and SPARKLE leave it as it is.
        if (idleSparkleType is IdleSparkleType.GLOW or IdleSparkleType.GLOW_AND_SPARKLE)
            BackGlowObject?.SetActive(true);
        RewardIconAnimator?.SetTrigger(ShowIconTrigger);
        if (doFlourish)
            FlourishController?.Play(false, true);
    }

    public void HideIcon(bool doFlourish)
    {
        // The glow stays lit through the hide animation and goes off when that state is left. With
        // no active glow or no handler, no listener is added.
        if (BackGlowObject is { ActiveSelf: true } glow && RewardIconAnimatorStateHandler is { } handler)
        {
            void SwitchOff()
            {
                // The listener removes itself, so a later hide does not run this one again.
                handler.RemoveListenerExit((int)AnimatorStates.HideEventRewardIcon, SwitchOff);
                // HideAndDestroy adds its destroying listener for the same exit before this one,
                // so the glow may already be gone.
                if (glow.IsAlive())
                    glow.SetActive(false);
            }
            handler.AddListenerExit((int)AnimatorStates.HideEventRewardIcon, SwitchOff);
        }
        RewardIconAnimator?.SetTrigger(HideIconTrigger);
        if (doFlourish)
            FlourishController?.Play(false, true);
    }

    public void ImmediatelyHideIcon() => RewardIconAnimator?.SetTrigger(ImmediatelyHideIconTrigger);

    /// <summary>Destroys the icon once its hide animation is over (at once without an animator).</summary>
    public void HideAndDestroy()
    {
        // Without both parts there is no state exit to wait for, and the icon would never be
        // destroyed, so it goes immediately.
        if (RewardIconAnimatorStateHandler is null || RewardIconAnimator is null)
        {
            Destroy(GameObject);
            return;
        }
        // Registered before the trigger is fired, so the exit cannot come before there is a
        // listener for it.
        RewardIconAnimatorStateHandler.AddListenerExit((int)AnimatorStates.HideEventRewardIcon, () => Destroy(GameObject));
        HideIcon(false);
    }

    public void Shimmer() => RewardIconAnimator?.SetTrigger(ShimmerIconTrigger);

    public void SetIconShownCallback(Action callback) => Replace(ref _iconShown, callback, AnimatorStates.ShowEventRewardIcon);

    public void SetIconHiddenCallback(Action callback) => Replace(ref _iconHidden, callback, AnimatorStates.HideEventRewardIcon);

    /// <summary>Fits the icon into a box by the box's smaller side.</summary>
    public void SetIconScale(float width, float height)
    {
        var size = ParentRectTransform.SizeDelta;
        // A 100 by 60 box has height as its smaller side, so a 200 by 200 icon gets 60 / 200 = 0.3
        // on both axes. Equal sides use the width, and Math.Max keeps a zero-sized icon from
        // dividing by zero.
        var scale = width <= height ? width / Math.Max(1, size.X) : height / Math.Max(1, size.Y);
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>Flies the icon to the destination, growing or shrinking to the destination size, then plays the collect sound.</summary>
    public virtual void BeginFlyToEndPoint(RectTransform dest, Action? completeAction, float? newSpeed = null)
    {
        if (FlyToTargetController is not { } fly)
            return;
        fly.InitAndControlSize(dest, FlyToTargetDestScale, newSpeed);
        // Set before the animation starts, so even a very short flight finds it. The sound is
        // requested first, then the caller's action runs.
        fly.OnFinishMoveCallback = () =>
        {
            SoundManager.SoundManager.TryPlay(REWARD_COLLECTED_SOUND_ID);
            completeAction?.Invoke();
        };
        fly.StartAnimation();
    }

    public void FlipVisual()
    {
        if (RewardImage is null)
            return;
        // Mirrors only the image's own transform, leaving the scale from SetIconScale alone. Each
        // call negates X, so 0.5 becomes -0.5 and a second call restores it.
        var scale = RewardImage.Transform.LocalScale;
        RewardImage.Transform.LocalScale = scale with { X = -scale.X };
    }

    public void PlaySfx() => SoundManager.SoundManager.TryPlay(REWARD_COLLECTED_SOUND_ID);

    /// <summary>
    /// Keeps at most one callback per slot: the old one is unregistered before the new one is
    /// stored and added, so setting a callback twice does not run both. It is not one-shot and runs
    /// at each exit of the state until replaced. Without a handler, nothing is stored.
    /// </summary>
    private void Replace(ref Action? slot, Action callback, AnimatorStates state)
    {
        if (RewardIconAnimatorStateHandler is not { } handler)
            return;
        if (slot is not null)
            handler.RemoveListenerExit((int)state, slot);
        slot = callback;
        handler.AddListenerExit((int)state, callback);
    }
}
