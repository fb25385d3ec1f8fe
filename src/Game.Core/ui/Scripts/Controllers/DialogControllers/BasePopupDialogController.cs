using Engine.Animation;
using Engine.UI;

namespace Common;

/// <summary>Base of every dialog: one canvas that is its visibility, optional show and hide animations driven by animator
/// triggers, a node on the navigation stack, and the bookkeeping with the main-menu input gate (a showing dialog holds the menu's
/// input until it has closed, hidden or been destroyed) and the popup queue.</summary>
public partial class BasePopupDialogController : Component
{
    private NavigationNode? _navigationNode;
    private Action? _onOpenDialog;
    private Action? _onHideDialog;
    private List<Action>? _onHideComplete;
    private Action? _onShowComplete;
    private bool _hidingAnimationInProgress;

    public Canvas? DialogCanvas { get; set; }
    public bool AnimateOpenCloseHide { get; set; }
    public Animator? Animator { get; set; }
    public AnimatorStateHandler? AnimatorStateHandler { get; set; }
    public GraphicRaycaster? GraphicRaycaster { get; set; }
    public AnimatorConstants ANIMATOR_CONSTANTS { get; set; } = new();
    public Button? BackgroundCloseButton { get; set; }
    public Button? CloseButton { get; set; }

    /// <summary>Closing destroys the dialog once it is hidden, past its closing animation, so the next opening makes it anew.</summary>
    public bool DestroyWhenClosed { get; set; }

    /// <summary>The framed panel and title of a dialog made by <see cref="PopupDialogBuilder"/>.</summary>
    public RectTransform? Frame { get; set; }
    public TextElement? TitleText { get; set; }

    public NavigationNode NavigationNode => _navigationNode ??= CreateNavigationNode();

    public Action? OnOpenDialog
    {
        get => _onOpenDialog;
        set => _onOpenDialog = value;
    }

    public Action? OnHideDialog
    {
        get => _onHideDialog;
        set => _onHideDialog = value;
    }

    public bool IsDialogShowing => DialogCanvas is { Enabled: true };

    public bool IsHidingAnimationInProgress => _hidingAnimationInProgress;

    /// <summary>Shown, not closing, and past its show animation, so its buttons take touches.</summary>
    public bool IsReadyForInput => IsDialogShowing && !_hidingAnimationInProgress && GraphicRaycaster is not { Enabled: false };

    private bool IsAnimated => AnimateOpenCloseHide && Animator is not null && AnimatorStateHandler is not null;

    protected override void Awake()
    {
        DialogCanvas ??= GetComponent<Canvas>();
        GraphicRaycaster ??= GetComponent<GraphicRaycaster>();
        if (DialogCanvas is not null)
            DialogCanvas.Enabled = false;
        if (IsAnimated)
        {
            AnimatorStateHandler!.AddListener(ANIMATOR_CONSTANTS.STATE_INDEX_SHOWING, OnAnimatorShowComplete);
            AnimatorStateHandler.AddListener(ANIMATOR_CONSTANTS.STATE_INDEX_HIDDEN, OnAnimatorHideComplete);
        }
        _navigationNode = CreateNavigationNode();
    }

    protected virtual NavigationNode CreateNavigationNode() => new DialogNavigationNode(this);

    public virtual void OpenDialog()
    {
        if (IsDialogShowing)
            return;
        NavigationStack.Instance?.OnNavigated(NavigationNode);
        PopupManager.Instance?.MarkPopupOpened();
        if (DialogCanvas is not null)
            DialogCanvas.Enabled = true;
        MainMenuInputController.Instance?.HoldInput(this);
        PushCurrencyBar();
        if (!IsAnimated)
            return;
        SetRaycaster(false);
        Animator!.SetTrigger(ANIMATOR_CONSTANTS.TRIGGER_SHOW_ANIMATE);
    }

    public virtual void CloseDialog()
    {
        if (!BeginLeaving())
            return;
        if (IsAnimated)
        {
            SetRaycaster(false);
            _hidingAnimationInProgress = true;
            _onHideComplete ??= [];
            _onHideComplete.Add(InternalHideDialog);
            _onHideComplete.Add(ReleaseMenuInput);
            if (DestroyWhenClosed)
                _onHideComplete.Add(() => DestroyDialog(false));
            Animator!.SetTrigger(ANIMATOR_CONSTANTS.TRIGGER_HIDE_ANIMATE);
            return;
        }
        InternalHideDialog();
        ReleaseMenuInput();
        if (DestroyWhenClosed)
            DestroyDialog(false);
    }

    /// <summary>The back key on this dialog as the topmost one: presses its close button when it has one (nothing while that
    /// button is hidden or switched off, as a tap could not press it either), else closes it. A dialog whose way out is another
    /// button, or that owes its caller an answer, gives that answer here instead.</summary>
    public virtual void Dismiss()
    {
        if (CloseButton is null)
            CloseDialog();
        else
            CloseButton.Press();
    }

    /// <summary>Hides at once; the animator goes back to hidden so the next opening animates in and takes input. What the menu's
    /// update holds off stays off: callers step to another dialog.</summary>
    public virtual void HideDialog()
    {
        if (!BeginLeaving())
            return;
        InternalHideDialog();
        MainMenuInputController.Instance?.ReleaseInput(this);
        if (IsAnimated)
            Animator!.Play(DialogAnimations.HiddenState);
    }

    public void DestroyDialog(bool enableMainMenuInput)
    {
        if (IsDialogShowing)
        {
            CloseInternal();
            PopCurrencyBar();
            PopupManager.Instance?.MarkPopupClosed(GameObject.Name);
            DialogCanvas!.Enabled = false;
        }
        NavigationStack.Instance?.OnUndone(NavigationNode);
        if (enableMainMenuInput)
            ReleaseMenuInput();
        else
            MainMenuInputController.Instance?.ReleaseInput(this);
        _onOpenDialog = null;
        _onHideDialog = null;
        Destroy(GameObject);
    }

    public virtual void InternalHideDialog()
    {
        _onHideDialog?.Invoke();
        PopupManager.Instance?.MarkPopupClosed(GameObject.Name);
        if (DialogCanvas is not null)
            DialogCanvas.Enabled = false;
    }

    /// <summary>Starts leaving a showing dialog that is not already hiding: its own close step, its currency bar and its navigation
    /// entry go; false when there is nothing to leave.</summary>
    private bool BeginLeaving()
    {
        if (!IsDialogShowing || _hidingAnimationInProgress)
            return false;
        CloseInternal();
        PopCurrencyBar();
        NavigationStack.Instance?.OnUndone(NavigationNode);
        return true;
    }

    public virtual void CloseInternal()
    {
    }

    public virtual void OnAnimatorHideComplete()
    {
        _hidingAnimationInProgress = false;
        SetRaycaster(true);
        if (_onHideComplete is null)
            return;
        var callbacks = _onHideComplete;
        _onHideComplete = null;
        foreach (var callback in callbacks)
            callback();
    }

    /// <summary>The shown state reached: the dialog takes touches, unless it was closed while it opened and now goes on closing.</summary>
    public virtual void OnAnimatorShowComplete()
    {
        SetRaycaster(!_hidingAnimationInProgress);
        if (_onShowComplete is null)
            return;
        var callback = _onShowComplete;
        _onShowComplete = null;
        callback();
    }

    public void EnableCloseButtons()
    {
        if (BackgroundCloseButton is not null)
            BackgroundCloseButton.Enabled = true;
        CloseButton?.GameObject.SetActive(true);
    }

    public void DisableCloseButtons()
    {
        if (BackgroundCloseButton is not null)
            BackgroundCloseButton.Enabled = false;
        CloseButton?.GameObject.SetActive(false);
    }

    public void SetCloseButtonsInteractable(bool interactable)
    {
        if (BackgroundCloseButton is not null)
            BackgroundCloseButton.Interactable = interactable;
        if (CloseButton is not null)
            CloseButton.Interactable = interactable;
    }

    /// <summary>A dialog destroyed while showing uncounts itself, so the popup queue's count of open dialogs stays balanced, and
    /// leaves the navigation stack, so that a dialog gone without closing does not stay its top.</summary>
    protected override void OnDestroy()
    {
        if (IsDialogShowing)
            PopupManager.Instance?.MarkPopupClosed(GameObject.Name);
        if (_navigationNode is not null)
            NavigationStack.Instance?.OnUndone(_navigationNode);
        MainMenuInputController.Instance?.ReleaseInput(this);
        PopCurrencyBar();
        _onOpenDialog = null;
        _onHideDialog = null;
    }

    /// <summary>Lets go of the menu's input, and of what the menu's update held off while the dialog showed.</summary>
    private void ReleaseMenuInput()
    {
        if (MainMenuInputController.Instance is not { } gate)
            return;
        gate.ReleaseInput(this);
        gate.EnableMainMenuInput();
    }

    private void SetRaycaster(bool enabled)
    {
        if (GraphicRaycaster is not null)
            GraphicRaycaster.Enabled = enabled;
    }
}
