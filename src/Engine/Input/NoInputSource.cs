namespace Engine.Input;

/// <summary>A source that never reports anything.</summary>
public sealed class NoInputSource : IInputSource
{
    public void Read(InputSample into) => into.Clear();
}
