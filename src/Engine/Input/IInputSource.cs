namespace Engine.Input;

/// <summary>Where input comes from: the window, or a script in tests.</summary>
public interface IInputSource
{
    /// <summary>Fills the sample with the state of this frame.</summary>
    void Read(InputSample into);
}
