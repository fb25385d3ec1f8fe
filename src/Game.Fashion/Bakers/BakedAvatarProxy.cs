using System.Collections;
using Engine.Rendering;

namespace Fashion;

/// <summary>A borrower of an avatar tile. A LIVE proxy owns a puppet of its own and is re-baked continuously while shown; a
/// FORCE_RESTRICTED one gives its tile and puppet back when hidden, a ROUND_ROBBIN one keeps them.</summary>
public sealed class BakedAvatarProxy : BakedNodeProxyBase
{
    public enum eRenderType
    {
        STATIC = 0,
        LIVE = 1,
    }

    public enum eProtectionLevel
    {
        ROUND_ROBBIN = 0,
        FORCE_RESTRICTED = 1,
    }

    public eRenderType RenderType { get; private set; }
    public eProtectionLevel ProtectionLevel { get; private set; }
    public FashionOutfitView? OwnedAvatar { get; private set; }
    public bool OutfitChangeOccured { get; private set; }

    public void Initialize(eRenderType render, eProtectionLevel protection)
    {
        (RenderType, ProtectionLevel) = (render, protection);
        if (IsActiveAndEnabled)
            _RequestNewNode();
        Initialized = true;
    }

    public void AvatarRequestCallback(BakedNodeInfoBase? renderNode, FashionOutfitView? avatarNode)
    {
        BakedPass.Forget();
        SetOwnedIcon(renderNode);
        OwnedAvatar = avatarNode;
        _RequestRebake();
    }

    public eRenderType GetRenderType() => RenderType;

    public FashionOutfitView? GetPuppetNode() => OwnedAvatar;

    /// <summary>What the tile showed at its last bake: a turn that would draw the same is not drawn.</summary>
    public KeptCameraPass BakedPass { get; } = new();

    /// <summary>Dresses the puppet for this proxy's bake: a new puppet is built in the proxy's outfit, a LIVE proxy's own
    /// puppet is left as it is while the outfit did not change (none to wait for), any other puppet gets the outfit's pieces,
    /// animated. The change mark is taken before dressing, so an outfit given while the puppet dresses is put on at the next bake.</summary>
    public IEnumerator? DressForBake(FashionOutfitView bakeAvatar)
    {
        var changed = OutfitChangeOccured;
        OutfitChangeOccured = false;
        if (!bakeAvatar.IsInitialized())
        {
            bakeAvatar.GameObject.SetActive(true);
            return AvatarBakery.WaitFor(bakeAvatar.Initialize(SelectedOutfit is { } first ? FashionOutfitData.TryCreate(first) : null));
        }
        if (!(RenderType == eRenderType.LIVE && ReferenceEquals(bakeAvatar, OwnedAvatar) && !changed) && SelectedOutfit is { } outfit)
            return AvatarBakery.WaitFor(bakeAvatar.ApplyPieceSet(outfit.PieceSet, animate: true));
        return null;
    }

    public override void _RequestNewNode()
    {
        if (OwnedIcon is null)
            AvatarBakery.RequestNode(this, AvatarRequestCallback);
    }

    public override bool _RequestGiveBackNode(bool force)
    {
        if (!force && ProtectionLevel != eProtectionLevel.FORCE_RESTRICTED)
            return false;
        var (node, avatar) = (OwnedIcon, OwnedAvatar);
        AvatarBakery.RelinquishNode(ref node, ref avatar);
        (OwnedIcon, OwnedAvatar) = (node, avatar);
        return true;
    }

    public override void _RequestRebake() => AvatarBakery.BakeTile(this);

    public override void _OutfitChanged() => OutfitChangeOccured = true;

    /// <summary>Shown again, a proxy that kept its tile takes a turn, since none was taken while it was hidden.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (Initialized && OwnedIcon is not null)
            _RequestRebake();
    }

    /// <summary>A proxy destroyed with its screen gives its puppet back, whatever its protection.</summary>
    protected override void OnDestroy()
    {
        if (Initialized)
            _RequestGiveBackNode(force: true);
    }
}
