using System.Numerics;
using Engine.Animation;

namespace Match3;

/// <summary>The board's intro: it grows into place when the level starts (and again on a replay), then runs the actions
/// waiting for its end, once per intro.</summary>
public sealed class AnimateBoard : Component
{
    public const string INITIAL_SHOW_BOOL_NAME = "INITIAL_SHOW";
    public const string REDO_SHOW_TRIGGER_NAME = "REDO_SHOW";
    public const float IntroSeconds = 0.45f;

    private List<Action>? _callbacks;
    private bool _didCallbacks;
    private bool _shown;

    public static AnimateBoard? Instance => Match3Services.Find<AnimateBoard>();

    public bool DidCallbacks => _didCallbacks;

    public void InitialShowBoard()
    {
        _shown = true;
        PlayIntro();
    }

    public bool HasBoardBeenShown() => _shown;

    public void AddListener(Action action) => (_callbacks ??= []).Add(action);

    /// <summary>The end of the intro: the actions run in the order added, once until the next <see cref="Redo"/>.</summary>
    public void OnAnimateBoardDone()
    {
        if (_didCallbacks || _callbacks is null)
            return;
        foreach (var callback in _callbacks.ToArray())
            callback();
        _didCallbacks = true;
    }

    public void Redo()
    {
        _didCallbacks = false;
        PlayIntro();
    }

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    private void PlayIntro()
    {
        Transform.KillTweens();
        Transform.LocalScale = new Vector3(0.82f, 0.82f, 1);
        Transform.TweenScale(new Vector3(1, 1, 1), IntroSeconds).SetEase(Ease.OutBack).OnComplete(OnAnimateBoardDone);
    }
}
