using Engine;
using Engine.Storage;
using Game.App;
using Platform.Permissions;

namespace App.Hosting;

/// <summary>A device set up before: the consents accepted and the notification permission granted, so a run starts as a
/// returning player's does and goes straight to the menu.</summary>
public static class FirstRunAnswers
{
    /// <summary>Stores the answers in a data folder before the App opens it.</summary>
    public static void GiveAll(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var preferences = new Preferences(dataFolder, static () => DateTime.UtcNow);
        Accept(preferences);
        new LocalPermissions(dataFolder, new NoPrompt()).Remember(AttHandler.NotificationPermission, true);
    }

    /// <summary>Stores the answers in a running App's preferences and permissions, before its first scene loads.</summary>
    public static void GiveAll(Runtime runtime)
    {
        Accept(runtime.Preferences);
        if (runtime.Singletons.Get<IPermissions>() is LocalPermissions permissions)
            permissions.Remember(AttHandler.NotificationPermission, true);
    }

    private static void Accept(Preferences preferences)
    {
        preferences.SetInt(PrivacyPolicyPopupHandler.TERMS_KEY, 1);
        preferences.SetInt(DownloadAgreementPopup.TERMS_KEY, 1);
        preferences.Save();
    }

    private sealed class NoPrompt : IPermissionPrompt
    {
        public Task<bool> AskAsync(string permission, CancellationToken cancellation) => throw new InvalidOperationException("answers are only stored here");
    }
}
