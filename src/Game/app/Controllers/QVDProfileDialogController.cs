/*
 * Builds the profile dialog in code and fills it from the progression store and the cloud service.
 * Create lays out the frame, assigns the elements that the inherited and overridden methods write
 * to, and wires the buttons. UpdateProfile adds the account id to the base class's work,
 * SetUpStats rebuilds the tiles, and OnEditClick hands over to the name dialog, whose hiding leads
 * back to UpdateUsername.
 */
using Common;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Fashion.Services;

namespace Game.App;

/// <summary>The player's own profile: portrait, name (renamed through the name dialog), account id, join date, level and the
/// statistics the game counts, three to a line.</summary>
public sealed class QVDProfileDialogController : ProfileDialogController
{
    public const string ObjectName = "ProfileDialog";
    private const float TileWidth = 132;
    private const float TileHeight = 128;

    /// <summary>
    /// List order decides placement, as SetUpStats fills the lines from left to right in this
    /// order.
    /// </summary>
    public static readonly IReadOnlyList<ProfileStat> ShownStats =
    [
        new(ProfileStatType.LEVELS_WON, "Levels won", "art/icons/star"),
        new(ProfileStatType.BEST_WIN_STREAK, "Win streak", "art/icons/boost_disco"),
        new(ProfileStatType.EXPERIENCE, "Crowns", "art/icons/crown"),
    ];

    public TextElement? UidText { get; set; }
    public Button? RenameButton { get; set; }

    /// <summary>The name dialog, made on first use by whoever opens this one.</summary>
    public Func<QVDChangeNameDialogController>? ChangeNameDialog { get; set; }

    public static QVDProfileDialogController Create(Runtime runtime, Transform? parent = null)
    {
        var dialog = DialogParts.Build<QVDProfileDialogController>(runtime, ObjectName, "Profile", 480, 640, 210, parent);
        var frame = dialog.Frame!;
        var portrait = UiParts.Rect("Avatar", frame, -130, 170, 150, 150);
        UiParts.Art(portrait, "art/ui/badge_gold", ImageType.Simple).RaycastTarget = false;
        Fashion.ProfileIconUiHandler.Add(portrait, 0, 0, 134);
        dialog.UsernameText = PlayerText.Label(UiParts.Rect("Name", frame, 80, 214, 250, 44), null, 30);
        dialog.UidText = PlayerText.Label(UiParts.Rect("Uid", frame, 80, 178, 250, 28), null, 16, bold: false);
        dialog.DateJoinedText = InfoLine(frame, "Joined", 80, 142);
        dialog.CurrLevelValueText = InfoLine(frame, "Level", 80, 108);
        dialog.RenameButton = UiParts.Button(frame, "RenameButton", "Change name", 0, 0, 280, "art/ui/button_blue");
        UiParts.Label(UiParts.Rect("StatsTitle", frame, 0, -70, 400, 36), "Statistics", 26);
        // Two lines are made, so SetUpStats has room for twice PROFILE_STAT_LINE_LIMIT tiles; more
        // statistics need another line here.
        dialog.ProfileStatLines = [UiParts.Rect("StatLine0", frame, 0, -166, 440, TileHeight), UiParts.Rect("StatLine1", frame, 0, -300, 440, TileHeight)];
        dialog.ProfileStatParameters = [.. ShownStats];
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.RenameButton.OnClick.AddListener(dialog.OnEditClick);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }

    public override void UpdateProfile()
    {
        base.UpdateProfile();
        // A missing service or an empty user name blanks the text, so "ID " never stands alone.
        if (UidText is not null)
            PlayerText.Show(UidText, CloudServiceHandler.Existing?.GetUsername() is { Length: > 0 } user ? "ID " + user : "");
    }

    public override void SetUpStats()
    {
        // Old tiles are removed first, so a repeated call does not stack new ones on top; ToList
        // allows destroying while looping.
        foreach (var line in ProfileStatLines)
            foreach (var child in line.Transform.Children.ToList())
                Destroy(child.GameObject);
        // With no store, or one of another type, a fresh record supplies the values and the tiles
        // still appear.
        var record = ProgressionHandler.Existing is QVDProgressionHandler store ? ProfileStatData.From(store) : new ProfileStatData();
        for (var i = 0; i < ProfileStatParameters.Count; i++)
        {
            var lineIndex = i / PROFILE_STAT_LINE_LIMIT;
            // Statistics beyond the last line are logged once and dropped; the tiles already
            // placed stay.
            if (lineIndex >= ProfileStatLines.Count)
            {
                Engine.Logging.Log.Error("Trying to place stat in a line #" + lineIndex + ", which is beyond the number of lines");
                return;
            }
            var stat = ProfileStatParameters[i];
            var column = i % PROFILE_STAT_LINE_LIMIT;
            var tile = ProfileStatComponent.Create(ProfileStatLines[lineIndex], (column - 1) * (TileWidth + 10), 0, TileWidth, TileHeight);
            tile.Init(stat.Icon, stat.Name, ProfileStatValues.Get(record, stat.StatType).ToString("N0"));
        }
    }

    /// <summary>
    /// Does nothing, since Create has already added the portrait through ProfileIconUiHandler.
    /// </summary>
    public override void SetUpAvatar()
    {
    }

    /// <summary>Opens the name dialog on the current name; the shown name follows when it hides.</summary>
    public override void OnEditClick()
    {
        if (ChangeNameDialog?.Invoke() is not { } names)
            return;
        // Set before OnOpen, so the handler is in place by the time the dialog can hide.
        names.OnHideDialog = UpdateUsername;
        names.OnOpen(ChangeNameDialogContext.CHANGE_NAME, CloudServiceHandler.Existing?.GetDisplayNameForUI(), false);
    }

    public void UpdateUsername()
    {
        if (UsernameText is not null)
            PlayerText.Show(UsernameText, CloudServiceHandler.Existing?.GetDisplayNameForUI() ?? "");
    }

    /// <summary>
    /// Caption and value are each 120 wide and meet at x: for x = 80 their centres are 20 and 140.
    /// Only the value is returned, because the caption does not change.
    /// </summary>
    private static TextElement InfoLine(RectTransform frame, string caption, float x, float y)
    {
        UiParts.Label(UiParts.Rect(caption + "Caption", frame, x - 60, y, 120, 30), caption, 20, bold: false);
        return UiParts.Label(UiParts.Rect(caption + "Value", frame, x + 60, y, 120, 30), "", 22);
    }
}
