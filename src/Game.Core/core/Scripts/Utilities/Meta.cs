namespace Common;

/// <summary>The main-menu meta layer: shows and hides the meta interface around the main menu.</summary>
public abstract class Meta : Component
{
    public static Meta? Instance => Runtime.CurrentOrNull?.Singletons.Get<Meta>();

    protected override void Awake() => Runtime.Singletons.Register(this);

    public abstract void ShowUI(Action? beforeStartAction, Action? onCompleteAction);

    public abstract void HideUI(Action? beforeStartAction, Action? onCompleteAction);

    public virtual bool IsAnimatingUI() => false;
}
