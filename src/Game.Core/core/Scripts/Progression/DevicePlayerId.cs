namespace Common;

/// <summary>The player id of this install, kept under "PLAYER_UDID": the game server's device id and the analytics user id.</summary>
public static class DevicePlayerId
{
    public const string Key = "PLAYER_UDID";

    /// <summary>The stored id; when absent, the MD5 of this device's identifier, stored there first.</summary>
    public static string Get(ProgressionHandler progression, Engine.Core.Runtime runtime)
    {
        var stored = progression.GetString(Key, "");
        if (!string.IsNullOrEmpty(stored))
            return stored;
        var made = PropertyBasedProgressionHandler.CreateMD5Hash(DeviceIdentifier.Get(runtime));
        progression.SetString(Key, made);
        return made;
    }
}
