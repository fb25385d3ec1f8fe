/*
 * Connects the tile loan of its base class to ProfileIconBakery: the tile from the bakery's answer
 * is stored first, then a bake is queued for it.
 */
namespace Fashion;

/// <summary>A borrower of a profile-icon tile; it always gives its tile back when hidden.</summary>
public sealed class BakedProfileIconProxy : BakedNodeProxyBase
{
    public void Initialize()
    {
        if (IsActiveAndEnabled)
            _RequestNewNode();
        Initialized = true;
    }

    public void AvatarRequestCallback(BakedNodeInfoBase? renderNode)
    {
        SetOwnedIcon(renderNode);
        _RequestRebake();
    }

    public override void _RequestNewNode()
    {
        if (OwnedIcon is null)
            ProfileIconBakery.RequestNode(this, AvatarRequestCallback);
    }

    public override bool _RequestGiveBackNode(bool force)
    {
        // A property cannot be passed by ref, so a local copy goes to the bakery and is written
        // back afterwards.
        var node = OwnedIcon;
        ProfileIconBakery.RelinquishNode(ref node);
        OwnedIcon = node;
        return true;
    }

    public override void _RequestRebake() => ProfileIconBakery.BakeTile(this);

    public override void _OutfitChanged()
    {
    }
}
