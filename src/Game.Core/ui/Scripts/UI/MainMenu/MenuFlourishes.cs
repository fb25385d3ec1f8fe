namespace Common;

/// <summary>The flourishes played on the bottom-bar tabs when a reward lands on them.</summary>
public sealed class MenuFlourishes : Component
{
    public static MenuFlourishes? Instance => Runtime.CurrentOrNull?.Singletons.Get<MenuFlourishes>();

    public List<MenuTab> Tabs { get; } = [];

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    /// <summary>Plays the flourish of the first tab named <paramref name="tabIndex"/>, pooled with its animation; nothing when none is.</summary>
    public void ShowFlourish(int tabIndex) => Tabs.FirstOrDefault(t => t.TabIndex == tabIndex)?.Flourish.PlayPooled();
}
