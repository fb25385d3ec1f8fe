/*
 * Edits the avatar live on the MAIN display and decides on closing whether the changes stay.
 * Create builds the dialog, Init picks the menu and fills it, and OpenDialog caches the avatar as
 * it was. Save writes the current avatar to the save and the displays and marks the session as
 * saved. CloseDialog puts the cached avatar back if nothing was saved, and then hides the dialog.
 */
using Engine.Threading;
using Engine.UI;

namespace Fashion;

/// <summary>The profile's BODY or HEAD editor: the MAIN avatar with one edit menu. Every choice shows at once; Save keeps it in
/// the fashion save and every display, closing without saving puts back the avatar shown before it opened.</summary>
public sealed class AvatarEditDialogController : BasePopupDialogController
{
    public const string ObjectName = "AvatarEditDialog";
    public const int SortingOrder = 240;

    /// <summary>
    /// Set in Awake and not cleared here when the dialog goes away, so users have to check IsAlive
    /// first.
    /// </summary>
    private static AvatarEditDialogController? _instance;

    private AvatarEditType _currEditType;
    /// <summary>
    /// Tells closing to skip the restore. It is reset on each close, so the next session starts as
    /// unsaved.
    /// </summary>
    private bool _didSave;
    private Action? _onChangeMade;

    public List<AvatarEditMenuTypePair> EditMenus { get; } = [];
    public Button? SaveButton { get; set; }

    public AvatarEditType CurrentEditType => _currEditType;

    public static AvatarEditDialogController Create(Runtime runtime)
    {
        var dialog = DialogParts.Build<AvatarEditDialogController>(runtime, ObjectName, "Edit avatar", 540, 900, SortingOrder, null);
        var frame = dialog.Frame!;
        FashionOutfitDisplayImage.Add(frame, 0, 214, 216, 360);
        dialog.EditMenus.AddRange(AvatarEditMenus.Build(frame, -176));
        dialog.SaveButton = UiParts.Button(frame, "SaveButton", "Save", 0, -388, 240, "art/ui/button_green");
        dialog.SaveButton.OnClick.AddListener(dialog.Save);
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
    }

    /// <summary>
    /// Prepares both menus but shows the one of the given type. Show has to follow the menu's Init,
    /// because it marks the current choices on the toggles that Init has just built.
    /// </summary>
    public void Init(AvatarEditType editType, Action? onChangeMade)
    {
        _currEditType = editType;
        _onChangeMade = onChangeMade;
        if (TitleText is not null)
            TitleText.Text = editType == AvatarEditType.HEAD ? "Edit head" : "Edit body";
        foreach (var pair in EditMenus)
        {
            pair.Menu.Init();
            pair.Menu.TabGroup?.ToggleOffNotificationDots();
            if (pair.Type == editType)
                pair.Menu.Show();
            else
                pair.Menu.Hide();
        }
    }

    public override void OpenDialog()
    {
        // Must happen before the player can pick anything, or the cache would already hold an
        // edited avatar.
        FashionOutfitViewManager.Existing?.CachePreviousAvatar(FashionOutfitViewContext.MAIN);
        base.OpenDialog();
    }

    public AvatarEditMenu? GetActiveMenu() => EditMenus.FirstOrDefault(p => p.Type == _currEditType)?.Menu;

    /// <summary>The MAIN avatar into the fashion save (its status kept) and every display; the dialog stays open.</summary>
    public void Save()
    {
        _didSave = true;
        if (FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN) is { } view)
        {
            var chosen = view.GetOutfitData().Avatar;
            AvatarChange change = (ref FashionAvatarData avatar) => AvatarEditConfirmSelectionScreen.ApplyAvatarChange(ref avatar, chosen);
            FashionSaveData.Instance?.ApplyAvatarChange(change);
            FashionOutfitViewManager.Existing?.ApplyChangeToAllAvatars(change, FashionOutfitViewContext.EVERYTHING);
            // The saved avatar replaces the cached one, so a later restore cannot go back to a
            // look from before this save.
            FashionOutfitViewManager.Existing?.CachePreviousAvatar(FashionOutfitViewContext.MAIN);
        }
        Engine.Logging.Log.Info("[AvatarEdit] The avatar is saved");
        // Runs once per Save, not on each toggle the player picks.
        _onChangeMade?.Invoke();
    }

    public override void CloseDialog()
    {
        // Ignores a second close, for instance back key after cross, while the dialog is hidden or
        // already hiding.
        if (!IsDialogShowing || IsHidingAnimationInProgress)
            return;
        // CloseDialog returns before the work is done, so callers cannot assume the dialog is
        // hidden afterwards.
        RestoreThenClose().Forget("[AvatarEdit] closing the edit dialog");
    }

    public static void UpdateToggleIcons()
    {
        if (_instance.IsAlive())
            _instance.EditMenus.ForEach(static p => p.Menu.UpdateToggleIcons());
    }

    private async Task RestoreThenClose()
    {
        // Awaited before the base close, so the dialog stays up until the old avatar is back.
        if (!_didSave && FashionOutfitViewManager.Existing is { } views)
            await views.RestorePreviousAvatar(FashionOutfitViewContext.MAIN);
        _didSave = false;
        FashionOutfitViewManager.Existing?.RestoreZoom(FashionOutfitViewContext.MAIN);
        base.CloseDialog();
    }
}
