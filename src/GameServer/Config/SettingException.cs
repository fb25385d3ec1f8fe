namespace GameServer.Config;

/// <summary>A setting of the standalone server that cannot be used; its message is one line naming the setting.</summary>
public sealed class SettingException(string message) : Exception(message);
