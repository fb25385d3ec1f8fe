namespace Engine.Audio;

/// <summary>A sound loaded by address; its length is known with or without a device.</summary>
public sealed class AudioClip(string address, float length, object? deviceHandle)
{
    public string Address { get; } = address;
    public string Name => Path.GetFileNameWithoutExtension(Address);

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; } = length;

    internal object? DeviceHandle { get; } = deviceHandle;
}
