namespace Engine.Assets;

/// <summary>An audio file as loaded from content/: its bytes and its extension (".wav", ".ogg", ...) for the audio device to decode.</summary>
public sealed record SoundData(string Name, byte[] Bytes, string Extension);
