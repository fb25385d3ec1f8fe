using Engine.Logging;
using Engine.UI;

namespace Common;

/// <summary>Base of the profile dialogs: the player's name, join date and level from the game server and the progression store,
/// then the game's statistics and avatar.</summary>
public abstract class ProfileDialogController : BasePopupDialogController
{
    public const string match3Key = "Match3";
    public const int PROFILE_STAT_LINE_LIMIT = 3;

    public TextElement? UsernameText { get; set; }
    public TextElement? DateJoinedText { get; set; }
    public TextElement? CurrLevelValueText { get; set; }
    public List<RectTransform> ProfileStatLines { get; set; } = [];
    public List<ProfileStat> ProfileStatParameters { get; set; } = [];

    /// <summary>Shown for the join date while no account is connected.</summary>
    public string UnknownJoinDate { get; set; } = "--";

    public override void OpenDialog()
    {
        if (!ServicesPresent())
            return;
        base.OpenDialog();
        UpdateProfile();
    }

    public virtual void UpdateProfile()
    {
        if (!ServicesPresent())
            return;
        if (UsernameText is not null)
            PlayerText.Show(UsernameText, ShownDisplayName() ?? "");
        if (DateJoinedText is not null)
            DateJoinedText.Text = FormatJoinDate(ShownJoinDate()) ?? UnknownJoinDate;
        if (CurrLevelValueText is not null)
            CurrLevelValueText.Text = ShownLevel().ToString("N0");
        SetUpStats();
        SetUpAvatar();
    }

    /// <summary>The player's own name, join date and level (levels completed plus one); another player's profile reads its record.</summary>
    protected virtual string? ShownDisplayName() => CloudServiceHandler.Existing!.GetDisplayNameForUI();

    protected virtual string? ShownJoinDate() => CloudServiceHandler.Existing!.GetUserJoinDate();

    protected virtual int ShownLevel() => ProgressionHandler.Existing!.GetLevelsCompleted(match3Key) + 1;

    public virtual void OnEditClick()
    {
    }

    public abstract void SetUpStats();

    public abstract void SetUpAvatar();

    /// <summary>An ISO date-time as month/year ("2023-07-15T..." shows "07/2023"); text without "-" shows cut at its "T"; none stays none.</summary>
    public static string? FormatJoinDate(string? joinDate)
    {
        if (string.IsNullOrEmpty(joinDate))
            return null;
        var cut = joinDate.Split('T')[0];
        var parts = cut.Split('-');
        return parts.Length < 2 ? cut : $"{parts[1]}/{parts[0]}";
    }

    private static bool ServicesPresent()
    {
        var serverMissing = CloudServiceHandler.Existing is null;
        var storeMissing = ProgressionHandler.Existing is null;
        if (!serverMissing && !storeMissing)
            return true;
        Log.Error($"Missing either CloudServiceHandler [{serverMissing}] or ProgressionHandler [{storeMissing}].");
        return false;
    }
}
