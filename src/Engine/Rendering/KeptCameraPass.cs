namespace Engine.Rendering;

/// <summary>The draws of one camera pass kept by its caller, to tell whether the camera would now draw the same picture
/// (<see cref="Camera.PassChanged"/>). A new one, or one forgotten, holds no pass: the next pass differs from it.</summary>
public sealed class KeptCameraPass
{
    internal DrawRecording? Pass { get; set; }

    public void Forget() => Pass = null;
}
