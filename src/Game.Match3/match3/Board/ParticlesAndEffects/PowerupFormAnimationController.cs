/*
 * Turns requests for a powerup animation into animator triggers and manages draw order while a
 * booster drops. AnimateBoosterSpawn saves and raises the renderers' orders, the animator calls
 * CreateBoosterParticles as the booster lands, and the COMPLETE state leads to OnComplete, which
 * puts the orders back. The saved renderers, their orders and the effect order are shared by these
 * three steps.
 */
using Engine.Animation;
using Engine.Rendering;

namespace Match3;

/// <summary>Plays a piece's animations of turning into a powerup: forming after a match, a booster or win-streak powerup
/// appearing, and a pouch revealing one. A booster lifts the piece's sprites above the board until the animation completes.</summary>
public sealed class PowerupFormAnimationController : Component
{
    public const string DEFAULT_PIECE_LAYER_NAME = "GameElementMiddle";
    public const string ANIMATE_IN_LAYER_NAME = "ParticlesTop";
    /// <summary>
    /// Equals the factory's KeepTemplateOrder, so passing it on leaves the burst's own sorting
    /// orders alone.
    /// </summary>
    public const int UnsetOrder = int.MinValue;

    /// <summary>
    /// The member names double as trigger strings through nameof, and PowerupFormAnimator picks its
    /// form by them; renaming one changes the trigger sent.
    /// </summary>
    public enum AnimationState
    {
        NONE = 0,
        IDLE = 1,
        REST = 2,
        BOOSTER = 3,
        WIN_STREAK = 4,
        COMPLETE = 5,
        POUCH_REVEAL = 6,
    }

    private IAnimatorControl? _animator;
    private AnimatorStateHandler? _animatorStateHandler;
    private List<Renderer>? _currentRenderers;
    /// <summary>
    /// Parallel to _currentRenderers: entry i is the order renderer i had before the lift.
    /// </summary>
    private List<int>? _prevOrders;
    private int _effectOverrideLayer = UnsetOrder;

    public IAnimatorControl? Animator => _animator ??= GetComponent<IAnimatorControl>();
    public AnimatorOverrider? AnimatorOverrider => GetComponent<AnimatorOverrider>();
    public int EffectOverrideLayer => _effectOverrideLayer;

    protected override void Awake()
    {
        // PowerupFormAnimator reports COMPLETE through the handler on this same object, so one is
        // added if absent.
        _animatorStateHandler = GameObject.GetOrAddComponent<AnimatorStateHandler>();
        _animatorStateHandler.AddListener((int)AnimationState.COMPLETE, OnComplete);
    }

    public void AnimatePowerupForm() => Animator?.SetTrigger(nameof(AnimationState.REST));

    public void AnimateWinStreakSpawn() => Animator?.SetTrigger(nameof(AnimationState.WIN_STREAK));

    public void AnimatePouchReveal() => Animator?.SetTrigger(nameof(AnimationState.POUCH_REVEAL));

    /// <summary>Lifts the sprites to the top layer, two orders per booster index, and fires the booster animation.</summary>
    public void AnimateBoosterSpawn(List<Renderer> renderers, int indexer)
    {
        // Holds the caller's own list, which must keep its items and their order until OnComplete
        // pairs them by index.
        _currentRenderers = renderers;
        _prevOrders = [];
        foreach (var renderer in renderers)
        {
            var order = renderer.SortingOrder;
            _prevOrders.Add(order);
            renderer.SortingLayerName = ANIMATE_IN_LAYER_NAME;
            renderer.SortingOrder = order + 2 * indexer;
            // Ends as the highest lifted order plus one, so the burst sorts over the sprites.
            // Orders 3 and 5 with indexer 2 become 7 and 9, and the effect gets 10.
            if (_effectOverrideLayer < order + 2 * indexer + 1)
                _effectOverrideLayer = order + 2 * indexer + 1;
        }
        Animator?.SetTrigger(nameof(AnimationState.BOOSTER));
    }

    public void CreateBoosterParticles()
    {
        // The burst is parented to this object's parent, not to the animated object itself.
        if (Transform.Parent is { } piece)
            MatchEffectsFactory.Instance?.CreatePowerupFormedEffect(piece.GameObject, _effectOverrideLayer);
    }

    public void OnComplete()
    {
        // The other forms also end in COMPLETE but lift nothing, so there is nothing to restore.
        if (_currentRenderers is null || _prevOrders is null)
            return;
        for (var i = 0; i < _currentRenderers.Count; i++)
        {
            // The former layer is not saved; renderers go to the default piece layer whatever they
            // had before.
            _currentRenderers[i].SortingLayerName = DEFAULT_PIECE_LAYER_NAME;
            _currentRenderers[i].SortingOrder = _prevOrders[i];
        }
        _currentRenderers = null;
        _prevOrders = null;
        // Resetting lets the next lift find its own maximum instead of keeping a higher old one.
        _effectOverrideLayer = UnsetOrder;
    }
}
