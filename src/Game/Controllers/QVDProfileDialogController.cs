using Engine.Threading;
using Engine.UI;

namespace Game.App;

/// <summary>The player's own profile: on its profile tab the portrait, name (renamed through the name dialog), account id, join
/// date, level and the statistics the game counts, three to a line; on its rewards tab the reward road of crown milestones.</summary>
public sealed class QVDProfileDialogController : ProfileDialogController
{
    public const string ObjectName = "ProfileDialog";
    public const string LookName = "Look";

    public static readonly IReadOnlyList<ProfileStat> ShownStats =
    [
        new(ProfileStatType.LEVELS_WON, "Levels won", "art/icons/star"),
        new(ProfileStatType.BEST_WIN_STREAK, "Best streak", "art/icons/boost_disco"),
        new(ProfileStatType.EXPERIENCE, "Crowns", "art/icons/crown"),
        new(ProfileStatType.FIRST_TRY_WINS, "First-try wins", "art/icons/check"),
        new(ProfileStatType.CURRENCY_2_SPENT, "Cash spent", "art/icons/cash"),
        new(ProfileStatType.EVENTS_COMPLETED, "Events done", "art/icons/season_token"),
    ];

    private bool _roadInitialized;
    private LockableButton? _outfitEditButton;
    private LockableButton? _backgroundEditButton;

    public TextElement? UidText { get; set; }
    public Button? RenameButton { get; set; }
    public Button? DressUpButton { get; set; }
    public Button? BackgroundButton { get; set; }
    public Button? EditAvatarButton { get; set; }
    public Button? ProfileTabButton { get; set; }
    public Button? RewardsTabButton { get; set; }

    /// <summary>The Profile and Rewards tabs, in that order.</summary>
    public SelectableTabs? Tabs { get; set; }
    public GameObject? ProfileTabParent { get; set; }
    public GameObject? RewardsTabParent { get; set; }
    public QVDProfileRewardRoadDisplayController? RewardRoadDisplayController { get; set; }

    public bool IsRewardsTabShown => RewardsTabParent is { ActiveSelf: true };

    /// <summary>The whole look as the main outfit view draws it, over the picture of its backdrop piece.</summary>
    public RawImage? OutfitRenderer { get; set; }
    public BackgroundImage? OutfitBackground { get; set; }

    /// <summary>The address of the backdrop shown behind the look, or none.</summary>
    public string? BackgroundAddress { get; private set; }

    /// <summary>The name dialog, made on first use by whoever opens this one.</summary>
    public Func<QVDChangeNameDialogController>? ChangeNameDialog { get; set; }

    public static QVDProfileDialogController Create(Runtime runtime, Transform? parent = null)
    {
        var dialog = DialogParts.Build<QVDProfileDialogController>(runtime, ObjectName, "Profile", 500, 800, 210, parent);
        var frame = dialog.Frame!;
        dialog.Tabs = ProfileDialogTabs.Row(frame);
        (dialog.ProfileTabButton, dialog.RewardsTabButton) = (dialog.Tabs.Tabs[0].Button, dialog.Tabs.Tabs[1].Button);
        var profile = ProfileDialogTabs.Content(frame, "ProfileTabContent");
        (dialog.OutfitBackground, dialog.OutfitRenderer) = Look(profile);
        dialog.EditAvatarButton = ProfileAvatarEditButton.Add(profile, -146, EditRow);
        dialog.DressUpButton = EditButton(profile, "DressUpButton", "Outfit", 0);
        dialog.BackgroundButton = EditButton(profile, "BackgroundButton", "Backdrop", 146);
        dialog._outfitEditButton = LockableButton.Add(dialog.DressUpButton);
        dialog._backgroundEditButton = LockableButton.Add(dialog.BackgroundButton);
        dialog.UsernameText = PlayerText.Label(UiParts.Rect("Name", profile, 90, 238, 250, 44), null, 30);
        dialog.UidText = PlayerText.Label(UiParts.Rect("Uid", profile, 90, 202, 250, 28), null, 16, bold: false);
        dialog.DateJoinedText = InfoLine(profile, "Joined", 90, 168);
        dialog.CurrLevelValueText = InfoLine(profile, "Level", 90, 134);
        dialog.RenameButton = UiParts.Button(profile, "RenameButton", "Change name", 90, 76, 220, "art/ui/button_blue");
        dialog.RenameButton.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(220, 64);
        UiParts.Label(UiParts.Rect("StatsTitle", profile, 0, -40, 400, 36), "Statistics", 26);
        dialog.ProfileStatLines = [ProfileStatTiles.Line(profile, 0, -122), ProfileStatTiles.Line(profile, 1, -252)];
        dialog.ProfileStatParameters = [.. ShownStats];
        dialog.ProfileTabParent = profile.GameObject;
        (dialog.RewardsTabParent, dialog.RewardRoadDisplayController) = ProfileDialogTabs.RewardRoad(frame);
        CurrencyBarParts.AddTo(dialog, [CurrencyType.CURRENCY_1, CurrencyType.CURRENCY_2]);
        dialog.ProfileTabSelected();
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.RenameButton.OnClick.AddListener(dialog.OnEditClick);
        dialog.Tabs.SetCallback(tab => dialog.SelectTab(rewards: dialog.Tabs.IndexOf(tab) == 1));
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }

    /// <summary>Opens on the tab last shown; the reward road follows the crowns earned since the last opening.</summary>
    public override void OpenDialog()
    {
        base.OpenDialog();
        SetDressingRoomButtons();
        if (!IsDialogShowing || RewardRoadDisplayController is not { } road)
            return;
        if (_roadInitialized)
        {
            road.RecalculateDisplays();
            return;
        }
        _roadInitialized = true;
        road.Init();
    }

    public void RewardsTabSelected() => SelectTab(rewards: true);

    public void ProfileTabSelected() => SelectTab(rewards: false);

    private void SelectTab(bool rewards)
    {
        RewardsTabParent?.SetActive(rewards);
        ProfileTabParent?.SetActive(!rewards);
        Tabs?.Select(rewards ? 1 : 0);
    }

    public override void UpdateProfile()
    {
        base.UpdateProfile();
        if (UidText is not null)
            PlayerText.Show(UidText, CloudServiceHandler.Existing?.GetUsername() is { Length: > 0 } user ? "ID " + user : "");
    }

    public override void SetUpStats()
    {
        var record = ProgressionHandler.Existing is QVDProgressionHandler store ? store.ReadProfileStatData() : new ProfileStatData();
        ProfileStatTiles.Place(ProfileStatLines, ProfileStatParameters, record);
    }

    /// <summary>The main outfit view wears the profile look, the avatar out of the studio when the look is no more than a
    /// backdrop; the backdrop follows the look, which the dressing room may change while the profile is open.</summary>
    public override void SetUpAvatar()
    {
        ShowBackdrop();
        if (Fashion.FashionSaveData.Instance is not { } save || Fashion.FashionOutfitViewManager.Existing is not { } views)
            return;
        var pieces = save.GetPieceSet(nameof(Fashion.FashionOutfitSaveContext.PROFILE), copy: false).GetPieces(copy: false);
        var status = pieces.Any(static p => p.Identifier.Slot != Fashion.FashionPieceSlot.Background) ? Fashion.FashionAvatarStatus.InZazo : Fashion.FashionAvatarStatus.OutOfZazo;
        views.InitializeOutfit(save.GetFashionOutfitData(nameof(Fashion.FashionOutfitSaveContext.PROFILE), status), Fashion.FashionOutfitViewContext.MAIN)
            .Forget("[Profile] the profile look on the main outfit view");
    }

    protected override void Update()
    {
        base.Update();
        if (IsDialogShowing && BackgroundAddress != BackdropAddress())
            ShowBackdrop();
    }

    private void ShowBackdrop() => BackgroundAddress = ProfileLookBackdrop.Show(OutfitBackground, ProfileBackgroundPiece());

    private string? BackdropAddress() => ProfileBackgroundPiece() is { } piece ? Collection.CollectionItemPicture.AddressOf(new Fashion.FashionPieceReward { Identifier = piece.Identifier }) : null;

    private static Fashion.FashionPieceData? ProfileBackgroundPiece() =>
        Fashion.FashionSaveData.Instance?.GetPieceInSlot(nameof(Fashion.FashionOutfitSaveContext.PROFILE), Fashion.FashionPieceSlot.Background);

    /// <summary>Opens the name dialog on the current name; the shown name follows when it hides.</summary>
    public override void OnEditClick()
    {
        if (ChangeNameDialog?.Invoke() is not { } names)
            return;
        names.OnHideDialog = UpdateUsername;
        names.OnOpen(ChangeNameDialogContext.CHANGE_NAME, CloudServiceHandler.Existing?.GetDisplayNameForUI(), false);
    }

    public void UpdateUsername()
    {
        if (UsernameText is not null)
            PlayerText.Show(UsernameText, CloudServiceHandler.Existing?.GetDisplayNameForUI() ?? "");
    }

    /// <summary>The outfit and backdrop buttons open the dressing room, so they are locked until it unlocks.</summary>
    private void SetDressingRoomButtons()
    {
        var unlocked = ProgressionHandler.Existing is not QVDProgressionHandler store || store.UnlockDescriptions.IsUnlocked(Config.UnlockableDefinitions.DRESSING_ROOM);
        var state = unlocked ? LockableButton.State.UNLOCKED : LockableButton.State.LOCKED;
        _outfitEditButton?.SetState(state);
        _backgroundEditButton?.SetState(state);
    }

    private const float EditRow = 8;

    /// <summary>A frame at the left, under the tabs and over the edit buttons, that clips the backdrop to it, with the main outfit
    /// view's picture of the whole look.</summary>
    private static (BackgroundImage Backdrop, RawImage Outfit) Look(RectTransform profile)
    {
        var look = UiParts.Rect(LookName, profile, -140, 152, 150, 220);
        UiParts.Art(look, "art/ui/panel").RaycastTarget = false;
        look.GameObject.AddComponent<RectMask>();
        var backdrop = BackgroundImage.Cover(look);
        backdrop.Image!.RaycastTarget = false;
        var outfit = Fashion.FashionOutfitDisplayImage.Add(look, 0, 0, 150, 220);
        return (backdrop, outfit.Image!);
    }

    private static Button EditButton(RectTransform profile, string name, string caption, float x)
    {
        var button = UiParts.Button(profile, name, caption, x, EditRow, ProfileAvatarEditButton.Width, "art/ui/button_pink");
        button.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(ProfileAvatarEditButton.Width, 50);
        return button;
    }

    private static TextElement InfoLine(RectTransform parent, string caption, float x, float y)
    {
        UiParts.Label(UiParts.Rect(caption + "Caption", parent, x - 60, y, 120, 30), caption, 20, bold: false);
        return UiParts.Label(UiParts.Rect(caption + "Value", parent, x + 60, y, 120, 30), "", 22);
    }
}
