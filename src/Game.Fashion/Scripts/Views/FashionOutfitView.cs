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
    private static readonly Dictionary<FashionPieceSlot, string> SlotTriggers = [];
    private readonly FashionPieceViewPool _takenOff = new();
    private readonly List<FashionPieceSlot> _dropped = [];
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

    /// <summary>Wears the set: slots it leaves empty are taken off, and each new piece is put on, at once when this view kept its
    /// view from an earlier wear, else loaded; the defaults fill the empty slots once all are on. Completes at once when the set
    /// was already worn, so a caller that only makes sure of it goes on in its frame; else in a later frame.</summary>
    public Task ApplyPieceSet(FashionPieceSetData newSet, bool animate)
    {
        _dropped.Clear();
        foreach (var piece in GetFashionPieces())
        {
            if (!newSet.HasPieceInSlot(piece.Identifier.Slot))
                _dropped.Add(piece.Identifier.Slot);
        }
        foreach (var slot in _dropped)
            TakeOffNow(slot, animate);
        var changed = _dropped.Count > 0;
        List<Task>? loads = null;
        var pieces = ReferenceEquals(newSet, _outfitData.PieceSet) ? newSet.GetPieces(copy: true) : newSet.GetPieces(copy: false);
        foreach (var piece in pieces)
        {
            if (_outfitData.PieceSet.GetPieceInSlot(piece.Identifier.Slot) == piece)
                continue;
            changed = true;
            if (!TryPutOnKept(piece, animate))
                (loads ??= []).Add(ApplyPiece(piece, animate, applyDefault: false));
        }
        if (loads is not null)
            return AfterLoads(loads);
        ApplyDefaultFashionPieces();
        return changed ? FrameWait.NextFrame(Runtime) : Task.CompletedTask;
    }

    private async Task AfterLoads(List<Task> loads)
    {
        await Task.WhenAll(loads);
        ApplyDefaultFashionPieces().Forget("[Fashion] default pieces");
    }

    /// <summary>Takes the slot's piece off the outfit and its view off the avatar, in this frame.</summary>
    private void TakeOffNow(FashionPieceSlot slot, bool animate)
    {
        if (!_outfitData.PieceSet.HasPieceInSlot(slot))
            return;
        _outfitData.PieceSet.RemovePiece(slot);
        TakeOffView(slot);
        if (animate)
            FireChangeTriggers(slot);
    }

    /// <summary>Puts the piece on with the view this view kept from an earlier wear, in this frame; false when it kept none that may
    /// be worn now.</summary>
    private bool TryPutOnKept(FashionPieceData piece, bool animate)
    {
        if (SlotParentOf(piece.Identifier.Slot) is not { } parent || FashionManager.Instance is not { } manager
            || TakeKept(piece, parent, manager) is not { } kept)
            return false;
        _outfitData.PieceSet.ApplyPiece(piece);
        if (animate)
            FireChangeTriggers(piece.Identifier.Slot);
        PutOnView(kept);
        return true;
    }

    /// <summary>The view kept from an earlier wear of the piece on this body size, set to the piece and counted as a use of its art.</summary>
    private FashionPieceView? TakeKept(FashionPieceData piece, Transform parent, FashionManager manager)
    {
        if (_takenOff.Take(piece.Identifier, _outfitData.Avatar.Size, parent) is not { } kept)
            return null;
        if (kept.Data != piece)
            kept.Initialize(piece, SortingLayerName);
        manager.MarkAssetReused(kept);
        return kept;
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
        Animator?.SetTrigger(SlotTrigger(slot));
    }

    /// <summary>"Change" and the slot's name, made once a slot.</summary>
    private static string SlotTrigger(FashionPieceSlot slot)
    {
        lock (SlotTriggers)
        {
            if (!SlotTriggers.TryGetValue(slot, out var trigger))
                SlotTriggers[slot] = trigger = string.Format(ANIMATOR_APPLY_SLOT_TRIGGER, slot);
            return trigger;
        }
    }

    private Transform? SlotParentOf(FashionPieceSlot slot)
    {
        foreach (var entry in SlotParents)
        {
            if (entry.Slot == slot)
                return entry.Parent;
        }
        return null;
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
        var parent = SlotParentOf(piece.Identifier.Slot);
        if (parent is null || FashionManager.Instance is not { } manager)
        {
            await RemovePieceView(piece.Identifier.Slot, wait: false);
            return;
        }
        if (TakeKept(piece, parent, manager) is { } kept)
        {
            await AddPieceView(kept);
            return;
        }
        var size = _outfitData.Avatar.Size;
        var view = await manager.LoadFashionPieceView(piece, _outfitData.Avatar, parent, SortingLayerName);
        view?.BodySize = size;
        if (IsDestroyed)
        {
            if (view.IsAlive())
                Destroy(view.GameObject);
            return;
        }
        await AddPieceView(view);
    }

    /// <summary>Shows the view in its slot, the views of the slot and of the slots it overlaps taken off; completes in a later frame.</summary>
    private Task AddPieceView(FashionPieceView? pieceView)
    {
        if (pieceView is null)
            return Task.CompletedTask;
        PutOnView(pieceView);
        return FrameWait.NextFrame(Runtime);
    }

    private void PutOnView(FashionPieceView pieceView)
    {
        var slot = pieceView.TemplateData.Identifier.Slot;
        foreach (var overlap in slot.GetOverlaps())
            TakeOffView(overlap);
        TakeOffView(slot);
        _pieceViews[slot] = pieceView;
    }

    private Task RemovePieceView(FashionPieceSlot slot, bool wait)
    {
        TakeOffView(slot);
        return wait ? FrameWait.NextFrame(Runtime) : Task.CompletedTask;
    }

    /// <summary>Hides the slot's view and keeps it to be worn again.</summary>
    private void TakeOffView(FashionPieceSlot slot)
    {
        if (_pieceViews.Remove(slot, out var view) && view.IsAlive())
            _takenOff.Keep(view, view.BodySize);
    }

    /// <summary>Shows the body's own parts and the default pieces where no piece covers their slot; completes in a later frame
    /// when a default piece was put on.</summary>
    private Task ApplyDefaultFashionPieces()
    {
        _avatarView?.DefaultViews.ApplyDefaultViews(GetFashionPieces());
        var added = false;
        for (var i = 0; i < SlotParents.Count; i++)
        {
            var (slot, parent) = (SlotParents[i].Slot, SlotParents[i].Parent);
            if (_outfitData.PieceSet.HasPieceInSlot(slot) || _pieceViews.ContainsKey(slot) || parent is null)
                continue;
            var size = _outfitData.Avatar.Size;
            var defaultPiece = _takenOff.Take(new FashionPieceIdentifier(slot, FashionAvatarTemplates.DEFAULT_PIECE_NAME), size, parent)
                ?? FashionManager.Instance?.InstantiateDefaultFashionPiece(slot, _outfitData.Avatar, parent);
            if (defaultPiece is null)
                continue;
            defaultPiece.BodySize = size;
            PutOnView(defaultPiece);
            added = true;
        }
        return added ? FrameWait.NextFrame(Runtime) : Task.CompletedTask;
    }
}
