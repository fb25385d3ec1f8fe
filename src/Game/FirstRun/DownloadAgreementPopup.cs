/*
 * Supplies the preference key, onboarding step and texts that ConsentPopup needs to ask for the
 * download consent.
 */
namespace Game.App;

/// <summary>The first-run consent to download additional content ("BackgroundDownload_Popup" of the title scene).</summary>
public sealed class DownloadAgreementPopup : ConsentPopup
{
    public const string ObjectName = "BackgroundDownload_Popup";
    /// <summary>
    /// Reuses the constant of the predownload code, so both refer to one stored preference.
    /// </summary>
    public const string TERMS_KEY = Common.InitializePredownloadProgress.DOWNLOAD_CONSENT_KEY;

    protected override string ConsentKey => TERMS_KEY;

    protected override Fashion.AvatarCreationManager.AnalyticName TutorialStep => Fashion.AvatarCreationManager.AnalyticName.newContent;

    /// <summary>
    /// Static, so PreInitializationElements can keep polling the consent after accepting has
    /// destroyed the popup.
    /// </summary>
    public static bool TermsAccepted() => Accepted(TERMS_KEY);

    public static DownloadAgreementPopup Create(Runtime runtime) =>
        Build<DownloadAgreementPopup>(runtime, ObjectName, "New looks on the way",
            "The game downloads new clothes, levels and events while you play. This uses some data; on a metered connection you may want Wi-Fi.", 420).Popup;
}
