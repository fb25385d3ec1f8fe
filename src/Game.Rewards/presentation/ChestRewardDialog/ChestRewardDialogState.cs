using Engine.Animation;

namespace Common.ChestRewardDialog;

/// <summary>A step of the chest dialog; it finds its dialog among its parents and takes its pieces when the dialog is built.</summary>
public abstract class ChestRewardDialogState : State
{
    protected ChestRewardDialog? _dialog;

    public ChestRewardDialog? Dialog => _dialog;

    protected Animator? ChestAnimator => _dialog?.ChestAnimator;

    protected AnimatorStateHandler? ChestStateHandler => _dialog?.ActiveVisuals?.AnimatorStateHandler;

    /// <summary>Takes the pieces this state needs from the built dialog.</summary>
    public virtual void Configure(ChestDialogParts parts)
    {
    }

    protected override void Awake()
    {
        _dialog = GetComponentInParent<ChestRewardDialog>();
        OnCreated();
    }

    /// <summary>The creation step, after the dialog has been found.</summary>
    protected virtual void OnCreated()
    {
    }

    public override void OnStateUpdate()
    {
    }

    /// <summary>The back key on this step does what the step's own button does; a step without one (the box dropping in, the
    /// rewards flying off) lets the key wait.</summary>
    public virtual void OnBackKey()
    {
    }

    protected void SetState<T>() where T : State => _stateMachine?.SetState<T>();
}
