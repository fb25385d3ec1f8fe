using Engine.Logging;

namespace Common;

/// <summary>A configuration file that was found but cannot be read or used; the message names the file and the fault.</summary>
public class ConfigFileException(string message, Exception? inner = null) : Exception(message, inner), IRefusal;
