/*
 * Answers the popup interfaces without any scene, and decides on opening at the moment a popup is
 * queued. GameInstance registers one object under all three interfaces, so a test reads the whole
 * flow from it.
 */
using Common;

namespace Game.Tests.Core.Backend.Support;

/// <summary>Popup queue, idle main menu and status-dialog factory in one double that records what was queued and opened.</summary>
public sealed class StubPopups : IPopupQueue, IMainMenuIdleState, ISignInStatusDialogs
{
    public List<string> Queued { get; } = [];

    public List<(string Dialog, LoginStatus Status)> Opened { get; } = [];

    public bool IsMainMenuIdle { get; set; } = true;

    public string? AppleStatusDialogName => "SignInWithAppleStatusDialog";

    public string? FacebookStatusDialogName => "SignInWithFacebookDialog";

    public void AddPopupToQueue(string dialogName, Func<bool> canOpenPopupCallback, Action openPopupCallback,
        bool canOpenOverOtherPopups, bool canForceOpen, bool preventDuplicates)
    {
        Queued.Add(dialogName);
        // Asked just once: a popup that may not open now stays in Queued and is not tried again.
        // The three flags have no effect here, so the same dialog queued twice is listed twice.
        if (canOpenPopupCallback())
            openPopupCallback();
    }

    public void InstantiateSignInWithAppleStatusDialog(LoginStatus status) => Opened.Add(("apple", status));

    public void InstantiateSignInWithFacebookDialog(LoginStatus status) => Opened.Add(("facebook", status));
}
