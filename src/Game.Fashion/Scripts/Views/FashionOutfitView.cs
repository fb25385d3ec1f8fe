using Engine.Animation;
using Engine.Threading;

namespace Fashion;

/// <summary>
/// A dressed avatar in a scene: one body view chosen by the outfit's size and status, one piece view per occupied slot
/// under its slot parent, and default pieces in the slots the outfit leaves empty. It edits the outfit record it holds in
/// place; loads run side by side on the main thread and each operation's task completes when the view reached its new state.
/// </summary>
public sealed class FashionOutfitView : Component
{
    public const string ANIMATOR_APPLY_PIECE_TRIGGER = "ChangePiece";
    public const string ANIMATOR_APPLY_SLOT_TRIGGER = "Change{0}";
    public const string ANIMATOR_CHANGE_STATUS_TRIGGER = "GetZazoReady";
    public const string ANIMATOR_CHALLENGE_STEP_COMPLETE_TRIGGER = "ChallengeStepComplete";
    public const string ANIMATOR_CHALLENGE_OUTFIT_COMPLETE_TRIGGER = "ChallengeOutfitComplete";
    public const string ANIMATOR_CHALLENGE_COMPLETE_TRIGGER = "ChallengeComplete";

    private FashionOutfitData _outfitData = new();
    private readonly Dictionary<FashionPieceSlot, FashionPieceView> _pieceViews = [];
    private readonly List<Transform> _backgroundSlotStack = [];
    private FashionAvatarView? _avatarView;
    private bool _initialized;

    public List<SlotParent> SlotParents { get; } = [];
    public Transform? AvatarParent { get; set; }
    public string SortingLayerName { get; set; } = FashionLayers.GAME_BACKGROUND_SORTING_LAYER;
    public Animator? Animator { get; set; }

    /// <summary>How long an animated avatar change keeps the old body on screen before refreshing it.</summary>
    public float AnimationUpdateAvatarViewFallbackTimer { get; set; } = 2f;

    public FashionAvatarView? AvatarView => _avatarView;

    public IReadOnlyDictionary<FashionPieceSlot, FashionPieceView> PieceViews => _pieceViews;

    public bool IsInitialized() => _initialized;

    public FashionOutfitData GetOutfitData() => _outfitData;

    public List<FashionPieceData> GetFashionPieces() => _outfitData.PieceSet.GetPieces(copy: false);

    public Task Initialize(FashionOutfitData? outfitData)
    {
        _outfitData = outfitData ?? FashionOutfitData.TryCreateRandom();
        return InitInternal();
    }

    /// <summary>Parses the outfit JSON (with the player's own avatar when forced); empty text shows a random outfit.</summary>
    public Task InitializeFromString(string? outfitDataString, bool forceOwnAvatar)
    {
        if (string.IsNullOrEmpty(outfitDataString))
            return Initialize(null);
        _outfitData = FashionOutfitData.TryCreate(outfitDataString, forceOwnAvatar);
        return InitInternal();
    }

    public async Task ApplyPiece(FashionPieceData newPiece, bool animate, bool applyDefault)
    {
        if (_outfitData.PieceSet.GetPieceInSlot(newPiece.Identifier.Slot) == newPiece)
            return;
        _outfitData.PieceSet.ApplyPiece(newPiece);
        if (animate)
            FireChangeTriggers(newPiece.Identifier.Slot);
        await LoadAndSetFashionPieceView(newPiece);
        await ApplyDefaultFashionPieces();
    }

    public async Task ApplyPieceSet(FashionPieceSetData newSet, bool animate)
    {
        var dropped = GetFashionPieces().Select(p => p.Identifier.Slot).Where(slot => !newSet.HasPieceInSlot(slot)).ToList();
        var tasks = dropped.Select(slot => RemovePiece(slot, animate)).ToList();
        tasks.AddRange(newSet.GetPieces(copy: true).Select(piece => ApplyPiece(piece, animate, applyDefault: false)));
        await Task.WhenAll(tasks);
        ApplyDefaultFashionPieces().Forget("[Fashion] default pieces");
    }

    public async Task RemovePiece(FashionPieceSlot slot, bool animate)
    {
        if (!_outfitData.PieceSet.HasPieceInSlot(slot))
            return;
        _outfitData.PieceSet.RemovePiece(slot);
        var removal = RemovePieceView(slot, wait: true);
        if (animate)
            FireChangeTriggers(slot);
        await Task.WhenAll(removal, ApplyDefaultFashionPieces());
    }

    public Task ApplyAvatarChange(AvatarChange change)
    {
        _outfitData.ApplyAvatarChange(change);
        return UpdateAvatarView();
    }

    /// <summary>Changes the avatar with its animation: a status change plays "GetZazoReady", and the old body stays on screen
    /// for the fallback time before the body is refreshed.</summary>
    public async Task ApplyAvatarChange_Animated(AvatarChange change, FashionAvatarAttribute attribute)
    {
        if (!_avatarView.IsAlive())
        {
            var changing = ApplyAvatarChange(change);
            if (attribute == FashionAvatarAttribute.Status)
                Animator?.SetTrigger(ANIMATOR_CHANGE_STATUS_TRIGGER);
            await changing;
            return;
        }
        _outfitData.ApplyAvatarChange(change);
        if (attribute == FashionAvatarAttribute.Status)
            Animator?.SetTrigger(ANIMATOR_CHANGE_STATUS_TRIGGER);
        var start = Runtime.Time.Time;
        while (Runtime.Time.Time - start < AnimationUpdateAvatarViewFallbackTimer)
            await FrameWait.NextFrame(Runtime);
        await UpdateAvatarView();
    }

    public void PlayAnimation_ChallengeStepComplete() => Animator?.SetTrigger(ANIMATOR_CHALLENGE_STEP_COMPLETE_TRIGGER);

    public void PlayAnimation_ChallengeOutfitComplete() => Animator?.SetTrigger(ANIMATOR_CHALLENGE_OUTFIT_COMPLETE_TRIGGER);

    public void PlayAnimation_ChallengeComplete() => Animator?.SetTrigger(ANIMATOR_CHALLENGE_COMPLETE_TRIGGER);

    /// <summary>New colours on the body and the new piece set; the body shape and the held avatar data stay.</summary>
    public Task ApplyAvatarData(FashionOutfitData newData, bool animate)
    {
        _avatarView?.UpdateColours(newData.Avatar.SkinTone, newData.Avatar.EyeColor, newData.Avatar.HairColor);
        return ApplyPieceSet(newData.PieceSet, animate);
    }

    /// <summary>Re-initialises the body in place when size and status are unchanged, else rebuilds the whole view.</summary>
    public Task UpdateAvatarView()
    {
        var avatar = _outfitData.Avatar;
        if (_avatarView.IsAlive() && _avatarView.AvatarData.Status == avatar.Status && _avatarView.AvatarData.Size == avatar.Size)
        {
            _avatarView.Initialize(avatar, SortingLayerName);
            return Task.CompletedTask;
        }
        return InitInternal();
    }

    public void RegisterBackgroundParent(Transform backgroundParent)
    {
        var entry = SlotParents.FirstOrDefault(s => s.Slot == FashionPieceSlot.Background);
        var moved = false;
        if (entry is not null)
        {
            if (_pieceViews.TryGetValue(FashionPieceSlot.Background, out var view) && view.IsAlive())
            {
                view.Transform.SetParent(backgroundParent, keepWorldPose: false);
                moved = true;
            }
            if (entry.Parent is { } previous && previous != backgroundParent)
                _backgroundSlotStack.Add(previous);
            entry.Parent = backgroundParent;
        }
        else
            SlotParents.Add(new SlotParent(FashionPieceSlot.Background, backgroundParent));
        if (moved || _outfitData.PieceSet.GetPieceInSlot(FashionPieceSlot.Background) is not { } piece)
            return;
        if (!_pieceViews.TryGetValue(FashionPieceSlot.Background, out var shown) || shown.Data != piece)
            LoadAndSetFashionPieceView(piece).Forget("[Fashion] background piece");
    }

    public void DeregisterBackgroundParent(Transform backgroundParent)
    {
        var entry = SlotParents.FirstOrDefault(s => s.Slot == FashionPieceSlot.Background && s.Parent == backgroundParent);
        if (entry is null)
        {
            var index = _backgroundSlotStack.LastIndexOf(backgroundParent);
            if (index >= 0)
                _backgroundSlotStack.RemoveAt(index);
            return;
        }
        entry.Parent = _backgroundSlotStack.Count > 0 ? _backgroundSlotStack[^1] : null;
        if (_backgroundSlotStack.Count > 0)
            _backgroundSlotStack.RemoveAt(_backgroundSlotStack.Count - 1);
        if (entry.Parent is { } parent && _pieceViews.TryGetValue(FashionPieceSlot.Background, out var view) && view.IsAlive())
            view.Transform.SetParent(parent, keepWorldPose: false);
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    /// <summary>A disabled view goes back to its rest pose.</summary>
    protected override void OnDisable()
    {
        if (Animator?.Controller is not null)
            FashionOutfitAnimations.WriteDefaults(Animator);
    }

    private void FireChangeTriggers(FashionPieceSlot slot)
    {
        Animator?.SetTrigger(ANIMATOR_APPLY_PIECE_TRIGGER);
        Animator?.SetTrigger(string.Format(ANIMATOR_APPLY_SLOT_TRIGGER, slot));
    }

    private async Task InitInternal()
    {
        _initialized = true;
        _outfitData.PieceSet.PruneEmptyPieces();
        var manager = FashionManager.Instance ?? throw new InvalidOperationException("[Fashion] No fashion manager: the outfit view cannot build its body");
        // The body shown until now stays until the new one's sprites are in.
        await manager.LoadBuiltInSpritesFor(_outfitData.Avatar);
        if (IsDestroyed)
            return;
        if (_avatarView.IsAlive())
            Destroy(_avatarView.GameObject);
        _avatarView = manager.LoadFashionAvatarView(_outfitData.Avatar, AvatarParent ?? Transform, null)
            ?? throw new InvalidOperationException($"[Fashion] No body template for {_outfitData.Avatar.Status}_{_outfitData.Avatar.Size}");
        _avatarView.GameObject.SetActive(false);
        await LoadAllFashionPieces();
        _avatarView.GameObject.SetActive(true);
        var frame = Runtime.Time.FrameCount;
        await ApplyDefaultFashionPieces();
        if (Runtime.Time.FrameCount == frame)
            await FrameWait.NextFrame(Runtime);
    }

    private Task LoadAllFashionPieces()
    {
        var tasks = GetFashionPieces().ToList().Select(LoadAndSetFashionPieceView).ToList();
        tasks.AddRange(_outfitData.PieceSet.GetEmptySlots().ToList().Select(slot => RemovePieceView(slot, wait: true)));
        return Task.WhenAll(tasks);
    }

    private async Task LoadAndSetFashionPieceView(FashionPieceData piece)
    {
        var parent = SlotParents.FirstOrDefault(s => s.Slot == piece.Identifier.Slot)?.Parent;
        if (parent is null || FashionManager.Instance is not { } manager)
        {
            await RemovePieceView(piece.Identifier.Slot, wait: false);
            return;
        }
        var view = await manager.LoadFashionPieceView(piece, _outfitData.Avatar, parent, SortingLayerName);
        if (IsDestroyed)
        {
            if (view.IsAlive())
                Destroy(view.GameObject);
            return;
        }
        await AddPieceView(view);
    }

    private async Task AddPieceView(FashionPieceView? pieceView)
    {
        if (pieceView is null)
            return;
        var slot = pieceView.TemplateData.Identifier.Slot;
        var removals = slot.GetOverlaps().Select(o => RemovePieceView(o, wait: true)).ToList();
        removals.Add(RemovePieceView(slot, wait: true));
        _pieceViews[slot] = pieceView;
        await Task.WhenAll(removals);
    }

    private Task RemovePieceView(FashionPieceSlot slot, bool wait)
    {
        if (_pieceViews.Remove(slot, out var view) && view.IsAlive())
            Destroy(view.GameObject);
        return wait ? FrameWait.NextFrame(Runtime) : Task.CompletedTask;
    }

    private Task ApplyDefaultFashionPieces()
    {
        _avatarView?.DefaultViews.ApplyDefaultViews(GetFashionPieces());
        var tasks = new List<Task>();
        foreach (var slotParent in SlotParents.ToList())
        {
            if (_outfitData.PieceSet.HasPieceInSlot(slotParent.Slot) || _pieceViews.ContainsKey(slotParent.Slot) || slotParent.Parent is null)
                continue;
            var defaultPiece = FashionManager.Instance?.InstantiateDefaultFashionPiece(slotParent.Slot, _outfitData.Avatar, slotParent.Parent);
            tasks.Add(AddPieceView(defaultPiece));
        }
        return Task.WhenAll(tasks);
    }
}
