using Engine.UI;

namespace Game.App;

/// <summary>Opens the main menu's settings and profile dialogs from the profile page's buttons; each dialog is made on first use
/// and kept (the credits and rate-us are made anew after each close). They are canvases of their own at the scene's root: a
/// canvas nested in the menu's would take the menu's touches even while hidden.</summary>
public sealed class MenuDialogs : Component
{
    public const string SettingsButtonName = "Settings";
    public const string ProfileButtonName = "ProfileButton";

    private SettingsDialogController? _settings;
    private QVDProfileDialogController? _profile;
    private QVDChangeNameDialogController? _changeName;
    private CreditsDialogController? _credits;
    private RateUsDialogController? _rateUs;
    private QVDAccountDeletionDialogController? _accountDeletion;
    private SaveProgressDialogController? _saveProgress;

    public static MenuDialogs? Instance => Runtime.CurrentOrNull?.Singletons.Get<MenuDialogs>();

    /// <summary>Adds the dialogs to the menu and binds the buttons of that name found under <paramref name="pages"/>.</summary>
    public static MenuDialogs Wire(Canvas menu, Component pages)
    {
        var dialogs = menu.GameObject.AddComponent<MenuDialogs>();
        Experience.ExperienceToast.Create(menu.Runtime);
        foreach (var button in pages.GameObject.GetComponentsInChildren<Button>(true))
        {
            if (button.GameObject.Name == SettingsButtonName)
                button.OnClick.AddListener(() => dialogs.Settings.OpenDialog());
            else if (button.GameObject.Name == ProfileButtonName)
                button.OnClick.AddListener(() => dialogs.Profile.OpenDialog());
        }
        return dialogs;
    }

    public SettingsDialogController Settings => _settings ??= CreateSettings();

    public QVDProfileDialogController Profile => _profile ??= CreateProfile();

    public QVDChangeNameDialogController ChangeName => _changeName ??= QVDChangeNameDialogController.Create(Runtime);

    public CreditsDialogController Credits => _credits is { IsDestroyed: false } kept ? kept : _credits = CreditsDialogController.Create(Runtime);

    public RateUsDialogController RateUs => _rateUs is { IsDestroyed: false } kept ? kept : _rateUs = RateUsDialogController.Create(Runtime);

    /// <summary>The save-progress dialog; closing destroys it, so the next opening makes a new one.</summary>
    public SaveProgressDialogController SaveProgress =>
        _saveProgress is { IsDestroyed: false } kept ? kept : _saveProgress = SaveProgressDialogController.Create(Runtime);

    public QVDAccountDeletionDialogController AccountDeletion => _accountDeletion ??= QVDAccountDeletionDialogController.Create(Runtime);

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    private SettingsDialogController CreateSettings()
    {
        var settings = SettingsDialogController.Create(Runtime);
        settings.CreditsDialog = () => Credits;
        settings.RateUsDialog = () => RateUs;
        settings.AccountDeletionDialog = () => AccountDeletion;
        settings.SaveProgressDialog = () => SaveProgress;
        return settings;
    }

    private QVDProfileDialogController CreateProfile()
    {
        var profile = QVDProfileDialogController.Create(Runtime);
        profile.ChangeNameDialog = () => ChangeName;
        profile.DressUpButton?.OnClick.AddListener(() => Fashion.DressUpDialogController.Open(null, Fashion.DressUpType.CLOTHING));
        profile.BackgroundButton?.OnClick.AddListener(() => Fashion.DressUpDialogController.Open(null, Fashion.DressUpType.BACKGROUND));
        return profile;
    }
}
