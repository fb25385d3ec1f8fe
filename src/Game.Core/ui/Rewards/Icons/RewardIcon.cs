/*
 * Holds one reward and drives its picture through optional parts, skipping those that are not set.
 * Init stores the reward and passes it to the subclass's InitInternal, which fills the labels; the
 * virtual text and count methods do nothing until overridden. Showing, hiding and shimmering fire
 * animator triggers, and ShowIcon, HideIcon and Shimmer share one sparkle instance. Placement goes
 * through the icon's RectTransform, and FlyTo hands movement to a FlyToUISimple on the same
 * object.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The picture of one reward: it shows, hides and shimmers by animator triggers, with an optional glow, sparkles and flourish.</summary>
public abstract class RewardIcon : Component
{
    public enum SparkleType
    {
        NONE = 0,
        GLOW = 1,
        SPARKLE = 2,
        GLOW_AND_SPARKLE = 3,
    }

    private const int HiddenState = 1;

    private OstraUIParticle? _activeSparkles;

    public string ShowIconTrigger { get; set; } = "ShowIconTrigger";
    public string HideIconTrigger { get; set; } = "HideIconTrigger";
    public string ImmediatelyHideIconTrigger { get; set; } = "ImmediatelyHideIconTrigger";
    public string ShimmerIconTrigger { get; set; } = "ShimmerIconTrigger";

    public Animator? RewardIconAnimator { get; set; }
    public AnimatorStateHandler? RewardIconAnimatorStateHandler { get; set; }
    public UIFlourish? FlourishController { get; set; }
    public Func<Transform, OstraUIParticle>? SparklesPrefab { get; set; }
    public GameObject? BackGlowObject { get; set; }
    public Transform? ParticlesForegroundParent { get; set; }
    public Image? IconImage { get; set; }
    public Button? Button { get; set; }

    public Reward? Reward { get; private set; }

    /// <summary>
    /// Adds the rectangle on first use, so reading this can change the object.
    /// </summary>
    public RectTransform RectTransform => GameObject.GetOrAddComponent<RectTransform>();

    public abstract Type GetRewardType();

    protected abstract void InitInternal(Reward reward);

    public virtual void HideText()
    {
    }

    public virtual void ShowVariant(int variantIndex)
    {
    }

    public virtual void ShowCount()
    {
    }

    /// <summary>
    /// The base ignores the reward and returns the sprite shown now, or null without an image.
    /// </summary>
    public virtual Sprite? GetIconSprite(Reward reward) => IconImage?.Sprite;

    public void Init(Reward reward)
    {
        // Stored before InitInternal so that a subclass can already read Reward there.
        Reward = reward;
        InitInternal(reward);
    }

    public void SetSize(Vector2 size) => RectTransform.SizeDelta = size;

    public void SetPosition(Vector2 position) => RectTransform.AnchoredPosition = position;

    /// <summary>Moves the icon under a parent and stretches it over the parent's rectangle.</summary>
    public void SetParent(RectTransform parent)
    {
        Transform.SetParent(parent.Transform);
        var rect = RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = Vector2.Zero;
        // With the anchors at opposite corners of the parent, a zero SizeDelta means exactly the
        // parent's size.
        rect.SizeDelta = Vector2.Zero;
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>A switched-off button neither takes taps nor hides them from what holds the icon.</summary>
    public void SetButtonEnabled(bool enabled)
    {
        if (Button is null)
            return;
        Button.Interactable = enabled;
        Button.Enabled = enabled;
        // The graphic is what catches the pointer, so its raycast flag must follow the button or
        // it would still block taps.
        if (Button.TargetGraphic is { } hitArea)
            hitArea.RaycastTarget = enabled;
    }

    /// <summary>Flies the icon to a destination; the completion gets the icon when it lands. The mover stays on the icon.</summary>
    public FlyToUISimple FlyTo(Transform destination, Action<RewardIcon>? onComplete)
    {
        // Reuses the mover of an earlier flight, so one icon does not collect several.
        var flight = GameObject.GetOrAddComponent<FlyToUISimple>();
        flight.Init(destination, () => onComplete?.Invoke(this), calcRuntime: true);
        return flight;
    }

    public void ShowIcon(bool doFlourish, SparkleType sparkleType)
    {
        if (sparkleType is SparkleType.GLOW or SparkleType.GLOW_AND_SPARKLE)
            BackGlowObject?.SetActive(true);
        if (sparkleType is SparkleType.SPARKLE or SparkleType.GLOW_AND_SPARKLE)
            Sparkles()?.Play();
        RewardIconAnimator?.SetTrigger(ShowIconTrigger);
        if (doFlourish)
            FlourishController?.PlayPooled();
    }

    public void HideIcon(bool doFlourish)
    {
        // The glow stays on until the animator leaves the HiddenState state, and without a state
        // handler it is not switched off here. No listener is added when the glow is already off.
        if (BackGlowObject is { ActiveSelf: true } glow && RewardIconAnimatorStateHandler is { } states)
            states.AddListenerExit(HiddenState, () => glow.SetActive(false));
        // Stops the sparkles but keeps the instance for the next Play.
        _activeSparkles?.Stop();
        RewardIconAnimator?.SetTrigger(HideIconTrigger);
        if (doFlourish)
            FlourishController?.PlayPooled();
    }

    /// <summary>
    /// Fires only the trigger; glow and sparkles are left as they are.
    /// </summary>
    public void ImmediatelyHideIcon() => RewardIconAnimator?.SetTrigger(ImmediatelyHideIconTrigger);

    public void Shimmer()
    {
        Sparkles()?.Play();
        RewardIconAnimator?.SetTrigger(ShimmerIconTrigger);
    }

    /// <summary>
    /// Creates the sparkles on first need and keeps them. Returns null while the prefab, the parent
    /// or the factory is missing, and tries again on the next call.
    /// </summary>
    private OstraUIParticle? Sparkles()
    {
        if (_activeSparkles is null && SparklesPrefab is { } prefab && ParticlesForegroundParent is { } parent && UIParticleFactory.Instance is { } factory)
            _activeSparkles = factory.CreateSingleInstance(parent, prefab);
        return _activeSparkles;
    }
}
