/*
 * Adds the terms links to the shared consent popup. Create lets Build make the panel and its
 * accept button, then attaches a TOSHandler to the same object and wires the buttons to it. The
 * popup's own preference is what IsDone and TermsAccepted read, while the TOSHandler is told of
 * the acceptance separately.
 */
namespace Game.App;

/// <summary>The first-run privacy policy and terms of service popup ("PrivacyPopup" of the title scene): its canvas is the terms
/// canvas, whose links open both pages and which records the accepted terms in the player's progress.</summary>
public sealed class PrivacyPolicyPopupHandler : ConsentPopup
{
    public const string ObjectName = "PrivacyPopup";
    public const string TERMS_KEY = "TERMS_AGREED";

    public TOSHandler? Terms { get; set; }

    /// <summary>
    /// Both addresses come from Terms and are empty until Create has assigned it.
    /// </summary>
    public string PRIVACY_URL => Terms?.PrivacyPolicyLink ?? "";
    public string TERMS_URL => Terms?.TOSLink ?? "";

    protected override string ConsentKey => TERMS_KEY;

    protected override Fashion.AvatarCreationManager.AnalyticName TutorialStep => Fashion.AvatarCreationManager.AnalyticName.privacyTerms;

    public static bool TermsAccepted() => Accepted(TERMS_KEY);

    public void PrivacyButtonClick() => Terms?.OpenPPLink();

    public void TermsButtonClick() => Terms?.OpenTOSLink();

    public static PrivacyPolicyPopupHandler Create(Runtime runtime)
    {
        var (popup, panel) = Build<PrivacyPolicyPopupHandler>(runtime, ObjectName, "Before you play",
            "Couture Cascade keeps your progress on our game server and counts how the game is played, to make it better. Please read our privacy policy and terms of service.", 560);
        popup.Terms = popup.GameObject.AddComponent<TOSHandler>(t =>
        {
            t.TOSLink = "https://couturecascade.example/terms";
            t.PrivacyPolicyLink = "https://couturecascade.example/privacy";
        });
        // Build has already attached IAgreeClick to this button, so AcceptTOS is a second listener
        // on the same press. Terms must be assigned before this line.
        popup.AgreeButton!.OnClick.AddListener(popup.Terms.AcceptTOS);
        // Centred at -118 and 118 and 220 wide, the two buttons leave a gap of 16 and stay inside
        // the 500-wide panel.
        UiParts.Button(panel, "PrivacyButton", "Privacy policy", -118, -90, 220, "art/ui/button_blue").OnClick.AddListener(popup.PrivacyButtonClick);
        UiParts.Button(panel, "TermsButton", "Terms of service", 118, -90, 220, "art/ui/button_blue").OnClick.AddListener(popup.TermsButtonClick);
        return popup;
    }
}
