using Engine.Logging;

namespace Common;

/// <summary>Holds the one shop dialog across scene changes: made from its template on first use, the same one afterwards, and
/// made anew after it was destroyed.</summary>
public sealed class ShopDialogHolder : Component
{
    private ShopDialogController? _instance;

    public Func<Runtime, ShopDialogController>? Template { get; set; }

    public static ShopDialogHolder? Instance => Runtime.CurrentOrNull?.Singletons.Get<ShopDialogHolder>();

    public static ShopDialogHolder Create(Runtime runtime, Func<Runtime, ShopDialogController>? template)
    {
        var holder = new GameObject(runtime, "ShopDialogHolder");
        holder.AddComponent<KeepAliveObject>();
        return holder.AddComponent<ShopDialogHolder>(h => h.Template = template);
    }

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    /// <summary>The shop dialog; none, with an error, when there is no template.</summary>
    public ShopDialogController? GetShopDialog()
    {
        if (_instance.IsAlive())
            return _instance;
        if (Template is null)
        {
            Log.Error("[Shop] No shop dialog template; the shop cannot open");
            return null;
        }
        return _instance = Template(Runtime);
    }

    /// <summary>Called by a shop dialog as it is destroyed, so that the next request makes a new one.</summary>
    public void Forget(ShopDialogController dialog)
    {
        if (_instance == dialog)
            _instance = null;
    }
}
