using System.Numerics;
using Engine.Animation;

namespace Match3;

/// <summary>One mole of a mole box: it ducks into the box when hit and pops up again when it shows.</summary>
public sealed class MolePiece : Component
{
    public enum AnimationStates
    {
        NONE = 0,
        SHOW = 1,
        HIDE = 2,
    }

    public const float MoveSeconds = 0.2f;
    public const float HiddenDrop = 0.3f;
    public const float HiddenHeight = 0.05f;

    private readonly List<Action> _onHide = [];
    private Vector3 _upPosition;
    private Vector3 _upScale;
    private bool _placed;

    public AnimationStates State { get; private set; } = AnimationStates.NONE;

    public bool IsUp => State != AnimationStates.HIDE;

    public void AddOnHideListener(Action action) => _onHide.Add(action);

    public void Show() => Move(AnimationStates.SHOW, 0f, 1f);

    /// <summary>The mole ducks down into the box, squashing behind its front; the hide listeners run once it is down.</summary>
    public void Hit() => Move(AnimationStates.HIDE, HiddenDrop, HiddenHeight);

    private void Move(AnimationStates state, float drop, float height)
    {
        if (!_placed)
        {
            _upPosition = Transform.LocalPosition;
            _upScale = Transform.LocalScale;
            _placed = true;
        }
        State = state;
        Tweens.Kill(GameObject);
        var from = Transform.LocalPosition;
        var fromScale = Transform.LocalScale;
        var to = _upPosition - new Vector3(0, drop, 0);
        var toScale = _upScale * new Vector3(1, height, 1);
        Tweens.To(() => 0f, t =>
        {
            Transform.LocalPosition = Vector3.Lerp(from, to, t);
            Transform.LocalScale = Vector3.Lerp(fromScale, toScale, t);
        }, 1f, MoveSeconds, GameObject).OnComplete(() =>
        {
            Transform.LocalPosition = to;
            Transform.LocalScale = toScale;
            if (state == AnimationStates.HIDE)
                foreach (var listener in _onHide.ToArray())
                    listener();
        });
    }
}
