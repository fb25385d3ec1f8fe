/*
 * Supplies the texts, consent key and tutorial step that turn the shared consent popup into the
 * one for privacy policy and terms. Create has the base class build the panel and then adds two
 * link buttons, both of which end in Open. Accepting is left to the base class, which works with
 * the key given here.
 */
using Engine;
using Platform.Browser;

namespace Game.App;

/// <summary>The first-run privacy policy and terms of service popup ("PrivacyPopup" of the title scene), with links to both pages.</summary>
public sealed class PrivacyPolicyPopupHandler : ConsentPopup
{
    public const string ObjectName = "PrivacyPopup";
    /// <summary>
    /// TermsAccepted and ConsentKey both use this key, so the question asked at start-up and the
    /// popup's own consent refer to the same entry.
    /// </summary>
    public const string TERMS_KEY = "TERMS_AGREED";

    public string PRIVACY_URL { get; set; } = "https://couturecascade.example/privacy";
    public string TERMS_URL { get; set; } = "https://couturecascade.example/terms";

    protected override string ConsentKey => TERMS_KEY;

    protected override Fashion.AvatarCreationManager.AnalyticName TutorialStep => Fashion.AvatarCreationManager.AnalyticName.privacyTerms;

    public static bool TermsAccepted() => Accepted(TERMS_KEY);

    public void PrivacyButtonClick() => Open(PRIVACY_URL);

    public void TermsButtonClick() => Open(TERMS_URL);

    private void Open(string address)
    {
        // The browser is an optional singleton; without one the press is only logged and the popup
        // stays usable.
        if (Runtime.Singletons.Get<IExternalBrowser>() is { } browser)
            browser.Open(address);
        else
            Engine.Logging.Log.Warning($"[Consent] No browser to open {address}");
    }

    public static PrivacyPolicyPopupHandler Create(Runtime runtime)
    {
        var (popup, panel) = Build<PrivacyPolicyPopupHandler>(runtime, ObjectName, "Before you play",
            "Couture Cascade keeps your progress on our game server and counts how the game is played, to make it better. Please read our privacy policy and terms of service.", 560);
        // Two buttons 220 wide, centred at -118 and 118, leave a gap of 16 between them.
        UiParts.Button(panel, "PrivacyButton", "Privacy policy", -118, -90, 220, "art/ui/button_blue").OnClick.AddListener(popup.PrivacyButtonClick);
        UiParts.Button(panel, "TermsButton", "Terms of service", 118, -90, 220, "art/ui/button_blue").OnClick.AddListener(popup.TermsButtonClick);
        return popup;
    }
}
