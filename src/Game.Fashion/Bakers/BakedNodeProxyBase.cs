/*
 * Ties a component's visibility to the loan of one atlas tile. Enabling it asks the derived class
 * for a tile and disabling it offers the tile back, both only once Initialized is set. Derived
 * classes supply the bakery calls through the underscore methods and hand the lent tile to
 * SetOwnedIcon.
 */
using System.Numerics;
using Engine.Logging;

namespace Fashion;

/// <summary>One borrower of an atlas tile: the outfit to bake and the tile lent to it. It gives its tile back when hidden
/// and asks for one again when shown.</summary>
public abstract class BakedNodeProxyBase : Component
{
    public delegate void ProxyBakeCompletionFunc();

    public BakedNodeInfoBase? OwnedIcon { get; protected set; }
    public FashionOutfitData? SelectedOutfit { get; protected set; }
    public bool Initialized { get; protected set; }
    public ProxyBakeCompletionFunc? CurrentBakeCompleteFunction { get; private set; }

    public void SetBakeCallback(ProxyBakeCompletionFunc? func) => CurrentBakeCompleteFunction = func;

    /// <summary>
    /// Before initialization this reports true without calling the derived class, as there is no
    /// loan to end.
    /// </summary>
    public bool RequestGiveBackNode(bool force) => !Initialized || _RequestGiveBackNode(force);

    public void SetOwnedIcon(BakedNodeInfoBase? renderNode)
    {
        OwnedIcon = renderNode;
        if (renderNode is null)
            return;
        renderNode.Transform.SetParent(Transform, keepWorldPose: false);
        renderNode.Transform.LocalPosition = Vector3.Zero;
        renderNode.Transform.LocalScale = Vector3.One;
        renderNode.Transform.LocalRotation = 0;
    }

    public FashionOutfitData? GetSelectedOutfit() => SelectedOutfit;

    public BakedNodeInfoBase? GetRenderNode() => OwnedIcon;

    public void SetSelectedOutfit(FashionOutfitData? newOutfit, bool dataWasChanged)
    {
        SelectedOutfit = newOutfit;
        // The change is marked before the bake is queued, because BakedAvatarProxy reads the mark
        // when it dresses its puppet. With dataWasChanged false the outfit waits for the next
        // bake.
        _OutfitChanged();
        if (dataWasChanged)
            _RequestRebake();
    }

    public void BakeCompleteCallback()
    {
        if (CurrentBakeCompleteFunction is not { } function)
            return;
        try
        {
            function();
        }
        catch (Exception exception)
        {
            Log.Error($"[Fashion] A bake completion callback failed and was dropped: {exception.Message}");
            // Dropping the callback keeps a failing one from throwing again at later bakes; one
            // that succeeds stays set.
            CurrentBakeCompleteFunction = null;
        }
    }

    public abstract void _RequestNewNode();

    public abstract bool _RequestGiveBackNode(bool force);

    public abstract void _RequestRebake();

    public abstract void _OutfitChanged();

    protected override void OnEnable()
    {
        if (Initialized)
            _RequestNewNode();
    }

    protected override void OnDisable()
    {
        if (Initialized)
            _RequestGiveBackNode(false);
    }
}
