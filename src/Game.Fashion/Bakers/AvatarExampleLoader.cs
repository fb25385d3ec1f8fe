namespace Fashion;

/// <summary>A whole-avatar picture in a UI rectangle: borrows a LIVE proxy of the avatar bakery when first updated (its tile
/// fills the rectangle and follows the puppet's animations) and returns it when destroyed.</summary>
public sealed class AvatarExampleLoader : Component
{
    private bool _started;
    private FashionOutfitData? _pending;

    public BakedAvatarProxy? Proxy { get; private set; }

    public FashionOutfitData? GetCurrentOutfit() => Proxy?.SelectedOutfit ?? _pending;

    /// <summary>Shows the outfit; before the proxy is borrowed it is kept and given to the proxy then.</summary>
    public void SetNewOutfit(FashionOutfitData? newOutfit, bool dataWasChanged)
    {
        if (Proxy is null)
        {
            _pending = newOutfit;
            return;
        }
        Proxy.SetSelectedOutfit(newOutfit, dataWasChanged);
    }

    protected override void Update()
    {
        if (_started)
            return;
        _started = true;
        Proxy = AvatarBakery.GetAvatarInstance(BakedAvatarProxy.eRenderType.LIVE, BakedAvatarProxy.eProtectionLevel.ROUND_ROBBIN);
        if (Proxy is null)
            return;
        ProfileIconProxyFitting.Fit(Proxy, this);
        if (_pending is not null)
            Proxy.SetSelectedOutfit(_pending, dataWasChanged: true);
    }

    protected override void OnDestroy()
    {
        AvatarBakery.ReturnAvatarInstance(Proxy);
        Proxy = null;
    }
}
