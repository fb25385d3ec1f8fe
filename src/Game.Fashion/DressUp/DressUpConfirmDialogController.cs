/*
 * Shows the player how the current look stands before it goes into a contest. Open reuses the
 * registered dialog or has Create build one, then SetUpDialog compares the room's outfit with the
 * contest's last entry, picks one of three bodies and lists the rewards. Create must have filled
 * the badge dictionary before SetUpDialog runs, because badges are looked up there by name. The
 * Enter button closes the dialog and hands over to the dressing room's controller, and closing
 * also destroys the dialog.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>Asks before a look enters a contest: the same look as the last entry, a complete look, or what is missing, with
/// the entry's rewards.</summary>
public sealed class DressUpConfirmDialogController : BasePopupDialogController
{
    public const string ObjectName = "DressUpConfirmDialog";

    /// <summary>
    /// Slots whose badge depends on that slot alone. Dress, Top and Bottom depend on one another,
    /// so SetUpDialog decides them separately. The names are also the badge captions and the keys
    /// of the badge dictionary.
    /// </summary>
    private static readonly (FashionPieceSlot Slot, string Name)[] SlotImages =
    [
        (FashionPieceSlot.Shoes, "Shoes"), (FashionPieceSlot.Lips, "Lips"), (FashionPieceSlot.Background, "Backdrop"),
    ];

    /// <summary>
    /// Filled once by Create. SetUpDialog indexes it directly, so a name used there but not built
    /// throws.
    /// </summary>
    private readonly Dictionary<string, GameObject> _missingImages = [];

    public GameObject? CompleteParent { get; set; }
    public GameObject? SameLookParent { get; set; }
    public GameObject? IncompleteParent { get; set; }
    public RectTransform? MissingParent { get; set; }
    public RectTransform? RewardParent { get; set; }
    public Vector2 RewardsSize { get; set; } = new(120, 120);
    public Button? EnterButton { get; set; }

    public IReadOnlyDictionary<string, GameObject> MissingImages => _missingImages;

    /// <summary>
    /// Null without a current runtime or while no dialog is registered, which makes Open build a
    /// new one.
    /// </summary>
    public static DressUpConfirmDialogController? Instance => Runtime.CurrentOrNull?.Singletons.Get<DressUpConfirmDialogController>();

    /// <summary>Makes the dialog (or takes the open one), sets it up for the contest and opens it.</summary>
    public static DressUpConfirmDialogController Open(Runtime runtime, IDressUpContest contest)
    {
        var dialog = Instance ?? Create(runtime);
        dialog.SetUpDialog(contest);
        dialog.OpenDialog();
        return dialog;
    }

    public static DressUpConfirmDialogController Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<DressUpConfirmDialogController>(runtime, ObjectName, "Enter your look?", 480, 520, DressUpRoomBuilder.SortingOrder + 10);
        var frame = dialog.Frame!;
        dialog.CompleteParent = Body(frame, "Complete", "Your look is complete!");
        dialog.SameLookParent = Body(frame, "SameLook", "This is the look you entered last time.");
        dialog.IncompleteParent = Body(frame, "Incomplete", "Your look is missing:");
        dialog.MissingParent = UiParts.Rect("Missing", dialog.IncompleteParent.GetComponent<RectTransform>()!, 0, -20, 440, 120);
        // Badges are built garments first, then the slots of SlotImages; the names must match the
        // keys SetUpDialog uses.
        string[] names = ["Dress", "Top", "Bottom", .. SlotImages.Select(s => s.Name)];
        for (var i = 0; i < names.Length; i++)
        {
            var badge = UiParts.Rect(names[i], dialog.MissingParent, 0, 0, 100, 46);
            UiParts.Art(badge, "art/ui/badge_pink").RaycastTarget = false;
            UiParts.Label(UiParts.Rect("Name", badge, 0, 2, 90, 38), names[i], 20, colour: Color.White);
            dialog._missingImages[names[i]] = badge.GameObject;
        }
        dialog.RewardParent = UiParts.Rect("Rewards", frame, 0, -70, 440, 110);
        dialog.EnterButton = UiParts.Button(frame, "EnterButton", "Enter", 0, -186, 260, "art/ui/button_green");
        dialog.EnterButton.OnClick.AddListener(dialog.OnPress_EnterContest);
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        return dialog;
    }

    protected override void Awake()
    {
        // Registering makes the dialog reachable through Instance; OnDestroy undoes it, so the
        // next Open builds afresh.
        Runtime.Singletons.Register(this);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        Runtime.Singletons.Unregister(this);
        base.OnDestroy();
    }

    /// <summary>Shows which body fits the MAIN look against the contest's last entry and lists the entry's rewards.</summary>
    public void SetUpDialog(IDressUpContest contest)
    {
        var pieces = DressUpUIController.OutfitData?.PieceSet ?? new FashionPieceSetData();
        // Runs before the early return below, so a reused dialog shows no rewards when the look is
        // unchanged.
        ClearRewards();
        var lastEntry = ZelpAndZadoDataPayload.TryRead(contest.GetImmediatePastEntryMetadata());
        // Without a readable last entry, or with empty fashion data in it, the comparison is
        // skipped and the look is judged by its slots.
        if (!string.IsNullOrEmpty(lastEntry?.FashionData) && FashionOutfitData.TryCreate(lastEntry.FashionData, useOwnAvatarData: true).PieceSet == pieces)
        {
            ShowBody(same: true, complete: false);
            return;
        }
        // One empty slot other than hair or eyes makes the look incomplete.
        var complete = FashionPieceSlotExtensions.Enumerate().All(slot => IsWorn(pieces, slot));
        foreach (var (slot, name) in SlotImages)
            _missingImages[name].SetActive(!pieces.HasPieceInSlot(slot));
        var top = pieces.HasPieceInSlot(FashionPieceSlot.Top);
        var bottom = pieces.HasPieceInSlot(FashionPieceSlot.Bottom);
        // At most one garment badge shows. With neither top nor bottom it is Dress, with only a
        // bottom it is Top, with only a top it is Bottom, and with both worn none of them, even if
        // the shoes are missing.
        _missingImages["Dress"].SetActive(!complete && !top && !bottom);
        _missingImages["Top"].SetActive(!complete && bottom && !top);
        _missingImages["Bottom"].SetActive(!complete && top && !bottom);
        // Has to follow the SetActive calls above, since the layout places just the badges that
        // are active.
        LayOutMissing();
        ShowBody(same: false, complete);
        SetUpRewards(contest.EntryReward);
    }

    public void OnPress_EnterContest()
    {
        // The room is reached through its own Instance, so entering does not depend on this
        // dialog, which is destroyed by then. Completeness is not checked here.
        CloseDialog();
        DressUpUIController.Instance?.EnterContest();
    }

    /// <summary>Closes and destroys the dialog; the next entry makes a new one.</summary>
    public override void CloseDialog()
    {
        base.CloseDialog();
        DestroyDialog(enableMainMenuInput: false);
    }

    /// <summary>One icon per reward in a chest, else one for the reward; a reward without an icon is skipped.</summary>
    public void SetUpRewards(Reward? reward)
    {
        if (reward is ChestReward chest)
            foreach (var inner in chest.GetRewards())
                SetUpSingleReward(inner);
        else if (reward is not null)
            SetUpSingleReward(reward);
    }

    private void SetUpSingleReward(Reward reward)
    {
        // A missing parent, a missing manager and a missing icon all end here with a warning, and
        // the other rewards are still listed.
        if (RewardParent is null || RewardsManager.Instance?.CreateRewardIcon(reward, RewardParent) is not { } icon)
        {
            Log.Warning("[DressUp] No icon for the contest's entry reward " + reward.GetRewardType());
            return;
        }
        if (icon.GetComponent<RectTransform>() is { } rect)
        {
            rect.SizeDelta = RewardsSize;
            // The new icon is already among the children, so count minus one is its index. At the
            // default width of 120 the icons sit at x 0, 130 and 260.
            rect.AnchoredPosition = new Vector2((RewardParent.Transform.Children.Count - 1) * (RewardsSize.X + 10), 0);
        }
    }

    /// <summary>The shown badges in rows of four, each row centred.</summary>
    private void LayOutMissing()
    {
        var shown = _missingImages.Values.Where(b => b.ActiveSelf).ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            // Counts the badges in this badge's row to centre it: three shown sit at x -110, 0 and
            // 110, four at -165, -55, 55 and 165. SetUpDialog shows at most four, three from
            // SlotImages and one garment; a fifth would start a second row at y -26.
            var inRow = Math.Min(4, shown.Count - i / 4 * 4);
            shown[i].GetComponent<RectTransform>()!.AnchoredPosition = new Vector2((i % 4 - (inRow - 1) / 2f) * 110, 30 - i / 4 * 56);
        }
    }

    /// <summary>The avatar always has her own hair and eyes, so those slots never lack anything.</summary>
    private static bool IsWorn(FashionPieceSetData pieces, FashionPieceSlot slot) =>
        slot is FashionPieceSlot.Wig or FashionPieceSlot.Eyes || pieces.HasPieceInSlot(slot);

    private void ClearRewards()
    {
        // Works on a copy of the child list, so destroying a child cannot disturb the loop.
        foreach (var child in RewardParent?.Transform.Children.ToList() ?? [])
            Destroy(child.GameObject);
    }

    /// <summary>
    /// Exactly one body is shown, and an unchanged look wins over completeness.
    /// </summary>
    private void ShowBody(bool same, bool complete)
    {
        SameLookParent?.SetActive(same);
        CompleteParent?.SetActive(!same && complete);
        IncompleteParent?.SetActive(!same && !complete);
    }

    private static GameObject Body(RectTransform frame, string name, string text)
    {
        var body = UiParts.Rect(name, frame, 0, 90, 440, 220);
        UiParts.Label(UiParts.Rect("Text", body, 0, 60, 420, 60), text, 28);
        // Bodies start hidden until ShowBody picks one.
        body.GameObject.SetActive(false);
        return body.GameObject;
    }
}
