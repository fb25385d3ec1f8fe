using Engine.Storage;
using Fashion;
using Newtonsoft.Json.Linq;
using Platform.Permissions;

namespace App.Hosting;

/// <summary>A device set up before: the consents accepted, the notification permission granted and the avatar created, so a
/// run starts as a returning player's does and goes straight to the menu.</summary>
public static class FirstRunAnswers
{
    /// <summary>Stores the answers and a finished avatar creation in a data folder before the App opens it.</summary>
    public static void GiveAll(string dataFolder)
    {
        GiveConsents(dataFolder);
        MarkAvatarCreated(dataFolder);
    }

    /// <summary>Stores the answers and a finished avatar creation in a running App's data, before its first scene loads; the
    /// progression store is already open then, so the record goes through it and is saved at once.</summary>
    public static void GiveAll(Runtime runtime)
    {
        GiveConsents(runtime);
        if (runtime.Singletons.Get<ProgressionHandler>() is not { } store)
        {
            MarkAvatarCreated(runtime.DataFolder);
            return;
        }
        runtime.MakeCurrent();
        new AvatarCreationTutorialSaveData { Complete = true }.Write(store);
        store.SaveImmediately();
    }

    /// <summary>Only the consents and the permission: the avatar creation is still to come.</summary>
    public static void GiveConsents(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var preferences = new Preferences(dataFolder, static () => DateTime.UtcNow);
        Accept(preferences);
        new LocalPermissions(dataFolder, new NoPrompt()).Remember(AttHandler.NotificationPermission, true);
    }

    public static void GiveConsents(Runtime runtime)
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

    /// <summary>Adds the finished onboarding record to the progression file, which is made new (with its versions) when missing.
    /// A file the game cannot read, or one of a newer version, is left exactly as it is for the game to deal with.</summary>
    private static void MarkAvatarCreated(string dataFolder)
    {
        var path = Path.Combine(dataFolder, PropertyBasedProgressionHandler.PROGRESSION_SAVE_FILE_NAME);
        var progression = new JObject { ["DataVersion"] = PropertyBasedProgressionHandler.PROGRESSION_DATA_VERSION, ["FormatVersion"] = PropertyBasedProgressionHandler.PROGRESSION_FORMAT_VERSION };
        if (File.Exists(path))
        {
            try
            {
                progression = JObject.Parse(File.ReadAllText(path));
            }
            catch (Newtonsoft.Json.JsonReaderException)
            {
                return;
            }
            if (progression.Value<int?>("DataVersion") > PropertyBasedProgressionHandler.PROGRESSION_DATA_VERSION)
                return;
        }
        progression[AvatarCreationTutorialSaveData.TUTORIAL_SAVE_KEY] = JObject.FromObject(new AvatarCreationTutorialSaveData { Complete = true });
        AtomicFileWriter.WriteAllText(path, progression.ToString());
    }

    private sealed class NoPrompt : IPermissionPrompt
    {
        public Task<bool> AskAsync(string permission, CancellationToken cancellation) => throw new InvalidOperationException("answers are only stored here");
    }
}
