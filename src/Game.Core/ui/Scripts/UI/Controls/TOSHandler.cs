using Engine.Logging;
using Engine.UI;
using Platform.Browser;

namespace Common;

/// <summary>The terms of service canvas: its links open the terms and the privacy policy in the browser, and accepting hides
/// the canvas and records the acceptance in the player's progress, where it stays.</summary>
public sealed class TOSHandler : Component
{
    public const string ACCEPTED_TOS_KEY = "ACCEPTED_TOS";

    public Canvas? TOSCanvas { get; set; }
    public string TOSLink { get; set; } = "";
    public string PrivacyPolicyLink { get; set; } = "";

    protected override void Awake() => TOSCanvas ??= GetComponent<Canvas>();

    public void AcceptTOS()
    {
        if (TOSCanvas is not null)
            TOSCanvas.Enabled = false;
        if (ProgressionHandler.Existing is { } progression)
            progression.SetInt(ACCEPTED_TOS_KEY, 1);
        else
            Log.Warning("[TOS] No progression store to record the accepted terms in");
    }

    public void OpenTOSLink() => Open(TOSLink);

    public void OpenPPLink() => Open(PrivacyPolicyLink);

    private void Open(string address)
    {
        if (Runtime.Singletons.Get<IExternalBrowser>() is { } browser)
            browser.Open(address);
        else
            Log.Warning($"[TOS] No browser to open {address}");
    }
}
